namespace PutAway.Engine.Rendering;

/// <summary>
/// Builds the ordered draw list of a frame for the backend to draw. It keeps the live sprite visuals and masks
/// itself, so building a steady frame allocates nothing.
/// </summary>
public sealed class RenderModel : EngineSystem
{
    /// <summary>The stencil value every mask writes and masked visuals test (all masks form one shape).</summary>
    public const byte MaskStencilRef = 1;

    private readonly DrawList _list = new();
    private readonly List<SpriteVisual> _visuals = new();
    private readonly List<int> _visualSeq = new();
    private readonly List<SpriteMask> _masks = new();
    // Where each live visual or mask sits in its list, so that leaving is a swap with the last one.
    private readonly Dictionary<Component, int> _slots = new(ReferenceEqualityComparer.Instance);
    // A cached delegate: sorting through an IComparer wraps it in a new delegate on every call.
    private static readonly Comparison<SortKey> ByDrawingOrder = CompareKeys;
    private SortKey[] _keys = new SortKey[64];
    private int _nextSeq;

    internal RenderModel(GameRuntime runtime) : base(runtime) { }

    /// <summary>
    /// Live sprite visuals, in no set order: one that leaves takes the place of the last. The drawing order does
    /// not depend on it; its tie-break is the order in which visuals became live.
    /// </summary>
    public IReadOnlyList<SpriteVisual> Visuals => _visuals;

    /// <summary>Live sprite masks, in no set order (they all write the same stencil shape).</summary>
    public IReadOnlyList<SpriteMask> Masks => _masks;

    protected internal override void OnComponentLive(Component component, bool live)
    {
        switch (component)
        {
            case SpriteVisual v when live:
                if (!_slots.TryAdd(v, _visuals.Count)) break;
                _visuals.Add(v);
                _visualSeq.Add(_nextSeq++);
                break;
            case SpriteVisual v:
                if (!_slots.Remove(v, out var i)) break;
                var last = _visuals.Count - 1;
                _visualSeq[i] = _visualSeq[last];
                _visualSeq.RemoveAt(last);
                SwapRemove(_visuals, i);
                break;
            case SpriteMask m when live:
                if (_slots.TryAdd(m, _masks.Count)) _masks.Add(m);
                break;
            case SpriteMask m:
                if (_slots.Remove(m, out var at)) SwapRemove(_masks, at);
                break;
        }
    }

    private void SwapRemove<T>(List<T> list, int index) where T : Component
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            _slots[list[index]] = index;
        }
        list.RemoveAt(last);
    }

    /// <summary>
    /// Builds (into a list reused every frame) what the current frame shows: the clear colour and world-to-screen
    /// matrix of the main camera, every mask, then the enabled visuals with a sprite by sorting order and then
    /// far to near, then the UI and the labels. Without a main camera the world part is empty.
    /// </summary>
    public DrawList BuildDrawList()
    {
        _list.Clear();
        var width = _list.ScreenWidth = Runtime.App.ScreenWidth;
        var height = _list.ScreenHeight = Runtime.App.ScreenHeight;
        var camera = Camera.FindMain(Runtime);
        if (camera != null)
        {
            _list.ClearColor = camera.backgroundColor;
            _list.WorldToScreen = ViewMatrix(camera, width, height);
            AppendWorld();
        }
        else
        {
            _list.ClearColor = Color.Black;
            _list.WorldToScreen = Matrix.Identity;
        }
        Runtime.Ui.AppendUi(_list);
        Runtime.Ui.AppendLabels(_list);
        return _list;
    }

    /// <summary>
    /// World to screen pixels (origin bottom-left, y up) for a camera on a screen of the given size: the camera's
    /// x–y position lands on the screen centre and 2 × orthographic size world units fill the height; z is flattened.
    /// </summary>
    public static Matrix ViewMatrix(Camera camera, int screenWidth, int screenHeight)
    {
        var pixelsPerUnit = Math.Max(1, screenHeight) / (2f * camera.orthographicSize);
        var p = camera.Owner.Position;
        var m = Matrix.CreateScale(pixelsPerUnit, pixelsPerUnit, 0f);
        m.M41 = -p.X * pixelsPerUnit + Math.Max(1, screenWidth) * 0.5f;
        m.M42 = -p.Y * pixelsPerUnit + Math.Max(1, screenHeight) * 0.5f;
        return m;
    }

    private void AppendWorld()
    {
        foreach (var mask in _masks)
        {
            if (mask.sprite == null) continue;
            _list.World.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Mask,
                Sprite = mask.sprite,
                World = SpriteGeometry.QuadToWorld(mask.sprite, mask.Owner.LocalToWorldMatrix),
                Color = Color.White,
                StencilRef = MaskStencilRef,
            });
        }

        var count = 0;
        if (_keys.Length < _visuals.Count) _keys = new SortKey[Math.Max(_visuals.Count, _keys.Length * 2)];
        for (var i = 0; i < _visuals.Count; i++)
        {
            var v = _visuals[i];
            if (v.sprite == null) continue;
            _keys[count++] = new SortKey(v.sortingOrder, v.Owner.LocalToWorldMatrix.M43, _visualSeq[i], i);
        }
        _keys.AsSpan(0, count).Sort(ByDrawingOrder);

        for (var k = 0; k < count; k++)
        {
            var v = _visuals[_keys[k].Index];
            var sprite = v.sprite!;
            _list.World.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Sprite,
                Sprite = sprite,
                World = SpriteGeometry.QuadToWorld(sprite, v.Owner.LocalToWorldMatrix),
                Color = v.color,
                FlipX = v.flipX,
                FlipY = v.flipY,
                MaskInteraction = v.maskInteraction,
                StencilRef = v.maskInteraction == SpriteMaskInteraction.None ? (byte)0 : MaskStencilRef,
            });
        }
    }

    private readonly record struct SortKey(int Order, float Z, int Seq, int Index);

    private static int CompareKeys(SortKey a, SortKey b)
    {
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
        return a.Seq.CompareTo(b.Seq);
    }
}
