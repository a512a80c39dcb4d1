namespace PutAway.Engine.Rendering;

/// <summary>
/// Builds the ordered draw list of a frame for the backend to draw. It keeps the live sprite visuals and masks
/// itself, so building a steady frame allocates nothing.
/// </summary>
public sealed partial class RenderModel : EngineSystem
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
    private RectangleF _view;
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
            _view = ViewRect(camera, width, height);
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
            var world = SpriteGeometry.QuadToWorld(sprite, v.HasDisplayTransform ? DisplayMatrix(v) : v.Owner.LocalToWorldMatrix);
            if (v.shadowColor.A > 0) AppendShadow(v, world);
            if (v.extendEdges) AppendEdges(v, world);
            _list.World.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Sprite,
                Sprite = sprite,
                World = world,
                Color = v.color,
                FlipX = v.flipX,
                FlipY = v.flipY,
                MaskInteraction = v.maskInteraction,
                StencilRef = v.maskInteraction == SpriteMaskInteraction.None ? (byte)0 : MaskStencilRef,
            });
        }
    }

    /// <summary>The object's transform with the visual's drawing-only scale, turn and shift applied.</summary>
    private static Matrix DisplayMatrix(SpriteVisual v)
    {
        var local = Matrix.CreateScale(v.displayScale.X, v.displayScale.Y, 1f);
        if (v.displayRotation != 0f) local *= Matrix.CreateRotationZ(MathHelper.ToRadians(v.displayRotation));
        var m = local * v.Owner.LocalToWorldMatrix;
        m.M41 += v.displayOffset.X;
        m.M42 += v.displayOffset.Y;
        return m;
    }

    /// <summary>The world rectangle a camera shows on a screen of the given size.</summary>
    public static RectangleF ViewRect(Camera camera, int screenWidth, int screenHeight)
    {
        var h = camera.orthographicSize;
        var w = h * Math.Max(1, screenWidth) / Math.Max(1, screenHeight);
        var p = camera.Owner.Position;
        return new RectangleF(p.X - w, p.Y - h, 2 * w, 2 * h);
    }

    /// <summary>Width in world units of the band at a picture's side that is laid out, mirrored back and forth, past its edge.</summary>
    public const float EdgeBand = 0.6f;

    private const int MaxSegments = 40;

    /// <summary>
    /// Fills the view around an unturned picture. Sideways the band of <see cref="EdgeBand"/> at each side is
    /// laid out mirrored back and forth (bricks, planks and tiles go on, and nothing further in is doubled);
    /// above and below, the band next to the edge is mirrored once.
    /// </summary>
    private void AppendEdges(SpriteVisual v, in Matrix world)
    {
        if (world.M12 != 0f || world.M21 != 0f || world.M11 <= 0f || world.M22 <= 0f) return;
        float left = world.M41, bottom = world.M42, width = world.M11, height = world.M22;
        float right = left + width, top = bottom + height;
        var view = _view;
        Span<float> xs = stackalloc float[(MaxSegments * 2 + 3) * 2];
        Span<float> us = stackalloc float[(MaxSegments * 2 + 3) * 2];
        var nx = 0;
        // Each segment: its left and right x, and the picture's u at each.
        var band = MathF.Max(EdgeBand, (left - view.Left) / MaxSegments);
        for (var k = (int)MathF.Ceiling((left - view.Left) / band) - 1; k >= 0; k--)
        {
            var far = MathF.Min(left - view.Left, (k + 1) * band);
            var near = k * band;
            AddSegment(xs, us, ref nx, left - far, left - near, Bounce(far - k * band, k, band) / width, Bounce(0f, k, band) / width);
        }
        AddSegment(xs, us, ref nx, left, right, 0f, 1f);
        band = MathF.Max(EdgeBand, (view.Right - right) / MaxSegments);
        for (var k = 0; right + k * band < view.Right; k++)
        {
            var far = MathF.Min(view.Right - right, (k + 1) * band);
            AddSegment(xs, us, ref nx, right + k * band, right + far, 1f - Bounce(0f, k, band) / width, 1f - Bounce(far - k * band, k, band) / width);
        }
        var dv0 = Math.Min(1f, (bottom - Math.Min(view.Bottom, bottom)) / height);
        var dv2 = Math.Min(1f, (Math.Max(view.Top, top) - top) / height);
        Span<float> ys = [Math.Min(view.Bottom, bottom), bottom, bottom, top, top, Math.Max(view.Top, top)];
        Span<float> vs = [dv0, 0f, 0f, 1f, 1f, 1f - dv2];
        for (var iy = 0; iy < 3; iy++)
        for (var ix = 0; ix < nx; ix++)
        {
            var x0 = xs[ix * 2];
            var w = xs[ix * 2 + 1] - x0;
            var h = ys[iy * 2 + 1] - ys[iy * 2];
            if (iy == 1 && us[ix * 2] == 0f && us[ix * 2 + 1] == 1f) continue;
            if (w <= 1e-4f || h <= 1e-4f) continue;
            var m = Matrix.CreateScale(w, h, 1f);
            m.M41 = x0;
            m.M42 = ys[iy * 2];
            m.M43 = world.M43;
            _list.World.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Sprite,
                Sprite = v.sprite,
                World = m,
                Color = v.color,
                UvRect = new Vector4(us[ix * 2], vs[iy * 2], us[ix * 2 + 1], vs[iy * 2 + 1]),
            });
        }
    }

    /// <summary>Distance into the picture from its edge for a point <paramref name="p"/> into tile <paramref name="k"/> of the mirrored band.</summary>
    private static float Bounce(float p, int k, float band) => Math.Clamp(k % 2 == 0 ? p : band - p, 0f, band);

    private static void AddSegment(Span<float> xs, Span<float> us, ref int n, float x0, float x1, float u0, float u1)
    {
        if (n * 2 + 1 >= xs.Length) return;
        xs[n * 2] = x0;
        xs[n * 2 + 1] = x1;
        us[n * 2] = u0;
        us[n * 2 + 1] = u1;
        n++;
    }

    // Three stacked copies, each a little larger and fainter, read as one shadow with a soft edge.
    private static readonly float[] ShadowSpread = [1f, 1.03f, 1.06f];

    private void AppendShadow(SpriteVisual v, in Matrix world)
    {
        var centre = new Vector3(world.M41 + (world.M11 + world.M21) * 0.5f, world.M42 + (world.M12 + world.M22) * 0.5f, 0f);
        var tint = v.shadowColor;
        tint.A = (byte)(tint.A / 2);
        for (var i = 0; i < ShadowSpread.Length; i++)
        {
            var s = ShadowSpread[i];
            var m = world * Matrix.CreateTranslation(-centre) * Matrix.CreateScale(s, s, 1f)
                * Matrix.CreateTranslation(centre + new Vector3(v.shadowOffset, 0f));
            _list.World.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Sprite,
                Sprite = v.sprite,
                World = m,
                Color = tint,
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
