namespace PutAway.Game;

/// <summary>
/// Play without a mouse. Next / Previous (Tab, shift-Tab, the gamepad's shoulders) move a focus ring over the
/// objects that can be taken now; Confirm (Enter, Space, A) takes the focused one; the directions carry it, and
/// when a direction is let go next to a place that would take it, it snaps there; Confirm puts it down and
/// Cancel (Esc, B) puts it back where it was taken. It acts through the pointer, as a hand would, so everything
/// that answers a drag (sounds, the hand's feel, stacks and rows) answers it too. The ring also visits every
/// <see cref="IKeyboardMechanic"/> (dials, cubes, coins, lamps) and plays the gesture it asks for on each key.
/// </summary>
public sealed partial class KeyboardPlay : Component, IUpdatable
{
    private static readonly RuntimeLocal<KeyboardPlay?> _instance = new();

    /// <summary>World units a second while a direction is held.</summary>
    public float carrySpeed = 3f;

    /// <summary>How near (world units) a place must be when a direction is let go for the object to snap onto it.</summary>
    public float snapDistance = 0.8f;

    public string ringSprite = "sprites/ui/focus_ring.svg";

    private readonly List<Component> _candidates = new();
    private Component? _focused;
    private PickupObject? _carried;
    private Vector2 _pointer;
    private Vector2 _takenAt;
    private Vector2 _offset;
    private int _lastCarryFrame = -1;
    private SceneObject? _ring;
    private SpriteVisual? _ringVisual;

    public static KeyboardPlay? Instance => _instance.Value.OrNull();

    /// <summary>The object to carry under the ring, if the ring is on one.</summary>
    public PickupObject? Focused => _focused.OrNull() as PickupObject;

    /// <summary>What the ring is on: an object to carry or a mechanic.</summary>
    public Component? FocusedComponent => _focused.OrNull();

    public PickupObject? Carried => _carried.OrNull();

    /// <summary>True while an object is carried or held, and through the frame it was let go (its Esc is taken).</summary>
    public bool IsCarrying => _carried.Exists() || _held.Exists() || _lastCarryFrame == Runtime.Time.FrameCount;

    protected override void OnCreated()
    {
        _instance.Value = this;
        Owner.DontDestroyOnLoad();
    }

    public void Update()
    {
        var buttons = Runtime.Input.Buttons;
        if (_carried.Exists())
        {
            Carry(buttons);
            _lastCarryFrame = Runtime.Time.FrameCount;
        }
        else if (_held.Exists())
        {
            Hold(buttons);
            _lastCarryFrame = Runtime.Time.FrameCount;
        }
        else if (!IsPlayingGesture)
        {
            if (_carried != null) _carried = null;
            if (_held != null) _held = null;
            var popUps = PopUpsManager.Instance;
            var playing = popUps == null || popUps.IsAllClose;
            if (_focused != null && (!_focused.Exists() || !CanFocus(_focused))) _focused = null;
            if (playing)
            {
                // Looking for what can be taken costs some picking, so it is done only when a player asks.
                if (buttons.WentDown(GameButton.Next)) Step(1);
                if (buttons.WentDown(GameButton.Previous)) Step(-1);
                if (_focused is IKeyboardMechanic mechanic) Work(mechanic, buttons);
                else if (buttons.WentDown(GameButton.Confirm) && _focused is PickupObject o) Take(o);
            }
        }
        ShowRing();
    }

    // Objects a player could take or work now: active, not locked, with a point that picking finds them at.
    private void Collect()
    {
        _candidates.Clear();
        foreach (var o in Runtime.FindAll<PickupObject>())
        {
            if (CanTake(o) && GrabPoint.Find(o) != null) _candidates.Add(o);
        }
        foreach (var m in Runtime.FindAll<IKeyboardMechanic>())
        {
            if (m is Component c && CanFocus(c) && GrabPoint.Find(c) != null) _candidates.Add(c);
        }
        // Left to right, top to bottom: the order a reader scans a room in; the unplaced first.
        _candidates.Sort((a, b) =>
        {
            var placed = IsPlaced(a).CompareTo(IsPlaced(b));
            if (placed != 0) return placed;
            var pa = a.Owner.Position2D;
            var pb = b.Owner.Position2D;
            var x = MathF.Round(pa.X, 1).CompareTo(MathF.Round(pb.X, 1));
            return x != 0 ? x : pb.Y.CompareTo(pa.Y);
        });
    }

    private static bool IsPlaced(Component c) => c is PickupObject { IsPlacedCorrect: true };

    private static bool CanFocus(Component c) =>
        c is PickupObject o ? CanTake(o) : c.Owner.ActiveInHierarchy && c.IsActiveAndEnabled && c is IKeyboardMechanic { CanFocus: true };

    private static bool CanTake(PickupObject o) =>
        o.Owner.ActiveInHierarchy && o.IsActiveAndEnabled && !(o.canBlockInteractable && o.blockInteractable)
        && !(o.TutorialItem && !o.IsPlacedCorrect);

    private void Step(int direction)
    {
        Collect();
        if (_candidates.Count == 0) return;
        var at = _focused.Exists() ? _candidates.IndexOf(_focused) : direction > 0 ? -1 : 0;
        _focused = _candidates[((at + direction) % _candidates.Count + _candidates.Count) % _candidates.Count];
    }

    private void Take(PickupObject o)
    {
        if (GrabPoint.Find(o) is not { } grab) return;
        _carried = o;
        _takenAt = _pointer = grab;
        _offset = o.Owner.Position2D - grab;
        Runtime.Input.Feed.Press(ToScreen(grab));
    }

    private void Carry(ButtonInput buttons)
    {
        var o = _carried!;
        if (buttons.WentDown(GameButton.Cancel))
        {
            Put(_takenAt);
            return;
        }
        if (buttons.WentDown(GameButton.Confirm))
        {
            Put(_pointer);
            return;
        }
        var direction = Direction(buttons);
        if (direction != Vector2.Zero)
        {
            _pointer += Vector2.Normalize(direction) * carrySpeed * Runtime.Time.DeltaTime;
            Runtime.Input.Feed.MoveTo(ToScreen(_pointer));
        }
        else if (LetGoOfDirection(buttons) && NearestPlace(o, _pointer + _offset) is { } place)
        {
            _pointer = place.Position - _offset;
            Runtime.Input.Feed.MoveTo(ToScreen(_pointer));
        }
    }

    private static bool LetGoOfDirection(ButtonInput b) =>
        b.WentUp(GameButton.Left) || b.WentUp(GameButton.Right) || b.WentUp(GameButton.Up) || b.WentUp(GameButton.Down);

    /// <summary>The nearest active place of <paramref name="o"/> that would take it, within <see cref="snapDistance"/> of <paramref name="at"/>.</summary>
    public CorrectPosition? NearestPlace(PickupObject o, Vector2 at)
    {
        CorrectPosition? best = null;
        var bestDistance = snapDistance;
        foreach (var p in o.correctPositions)
        {
            if (!p.Exists() || !p.Owner.ActiveInHierarchy) continue;
            if (p.IsPlaced && p is not CorrectPositionCollection && !o.allowPlaceOnPlacedPosition) continue;
            var d = Vector2.Distance(p.Position, at);
            if (d < bestDistance)
            {
                best = p;
                bestDistance = d;
            }
        }
        return best;
    }

    private void Put(Vector2 at)
    {
        _pointer = at;
        Runtime.Input.Feed.MoveTo(ToScreen(at));
        Runtime.Input.Feed.Release(ToScreen(at));
        _focused = _carried;
        _carried = null;
    }

    private Vector2 ToScreen(Vector2 world) => Camera.FindMain(Runtime)?.WorldToScreen(world) ?? world;

    private void ShowRing()
    {
        Component? target = _carried.Exists() ? _carried : _held.Exists() ? _held : _focused.Exists() ? _focused : null;
        var bounds = target?.GetComponent<SpriteVisual>()?.Bounds;
        // A mechanic without a picture of its own (a panorama's swipe area) is ringed round its collider.
        if (bounds is not { Width: > 0f } && target?.GetComponent<Collider2D>() is { } area) bounds = area.Bounds;
        if (target == null || bounds is not { } b || b.Width <= 0f)
        {
            if (_ring.Exists()) _ring.SetActive(false);
            return;
        }
        if (!_ring.Exists())
        {
            _ring = Runtime.CreateObject("FocusRing");
            _ring.DontDestroyOnLoad();
            _ringVisual = _ring.AddComponent<SpriteVisual>();
            _ringVisual.sprite = Runtime.Assets.Load<Sprite>(ringSprite);
            _ringVisual.sortingOrder = 30000;
        }
        _ring.SetActive(true);
        _ring.LocalScale = Vector3.One;
        _ring.Position2D = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
        var own = _ringVisual!.Bounds;
        if (own.Width <= 0f || own.Height <= 0f) return;
        const float margin = 0.2f;
        _ring.LocalScale = new Vector3((b.Width + margin) / own.Width, (b.Height + margin) / own.Height, 1f);
    }
}
