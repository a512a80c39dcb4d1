namespace PutAway.Game;

/// <summary>
/// How the hand feels: a picked-up object lifts (a little larger, a soft shadow under it), a correct placement
/// settles with a squash and a sparkle, a wrong drop gives a small quiet wobble, and on the desktop the object
/// under the mouse that can be picked up is highlighted and shows an open hand (a closed one while held).
/// Listens to the pickup objects of every scene that loads; it only writes drawing-only fields of their
/// visuals and never touches play state. <see cref="ReducedMotion"/> makes every motion shorter and smaller.
/// </summary>
public sealed partial class HandFeel : Component, IUpdatable
{
    public float liftScale = 1.07f;
    public float liftSeconds = 0.12f;
    public float hoverScale = 1.03f;
    public Color shadowColor = new(0x3a, 0x24, 0x18, 0x50);
    public Vector2 shadowOffset = new(0.07f, -0.16f);
    public float settleSeconds = 0.34f;
    public float settleSquash = 0.12f;
    public float wobbleSeconds = 0.5f;
    public float wobbleDegrees = 7f;
    public Sprite? sparkle;
    public Sprite? handCursor;
    public Sprite? grabCursor;

    /// <summary>Hot spot of the hand cursors in their pixels from the top-left.</summary>
    public Vector2 cursorHotSpot = new(20f, 18f);

    private readonly List<Feel> _feels = new();
    private Action<Scene>? _onSceneLoaded;
    private Action<PickupObject>? _onPickedUp;
    private Action<PickupObject>? _onPlaced;
    private Action<PickupObject>? _onWrong;

    /// <summary>What the hand does to one object now.</summary>
    public HandMotion MotionOf(PickupObject o) => Find(o)?.Motion ?? HandMotion.None;

    protected override void OnCreated()
    {
        sparkle ??= Load("sprites/shared/sparkle.svg");
        handCursor ??= Load(UiKit.HandCursorSprite);
        grabCursor ??= Load(UiKit.GrabCursorSprite);
        CreateSparkles();
    }

    private Sprite? Load(string path) => Runtime.Assets.Exists(path) ? Runtime.Assets.Load<Sprite>(path) : null;

    protected override void OnFirstEnabled()
    {
        _onSceneLoaded = _ => Track();
        _onPickedUp = Lift;
        _onPlaced = Settle;
        _onWrong = Wobble;
        Runtime.Scenes.SceneLoaded.AddListener(_onSceneLoaded);
        Track();
    }

    protected override void OnDestroyed()
    {
        if (_onSceneLoaded != null) Runtime.Scenes.SceneLoaded.RemoveListener(_onSceneLoaded);
        foreach (var f in _feels) Unsubscribe(f.Pickup);
        _feels.Clear();
        if (_cursorShown) Runtime.Input.SetCursor(null);
    }

    /// <summary>Forgets objects that went with their scene and listens to the new ones.</summary>
    private void Track()
    {
        for (var i = _feels.Count - 1; i >= 0; i--)
            if (!_feels[i].Pickup.Exists()) _feels.RemoveAt(i);
        foreach (var p in Runtime.FindAll<PickupObject>())
        {
            if (Find(p) != null) continue;
            _feels.Add(new Feel(p));
            p.OnObjectPickedUp.AddListener(_onPickedUp!);
            p.OnObjectRealisedInCorrectPlace.AddListener(_onPlaced!);
            p.OnObjectRealisedInWrongPlace.AddListener(_onWrong!);
            p.OnObjectTouchedWhileLocked.AddListener(_onWrong!);
        }
        _levelOwnsCursor = Runtime.FindAll<MouseSpriteChanger>().Count > 0;
    }

    private void Unsubscribe(PickupObject p)
    {
        if (!p.Exists()) return;
        p.OnObjectPickedUp.RemoveListener(_onPickedUp!);
        p.OnObjectRealisedInCorrectPlace.RemoveListener(_onPlaced!);
        p.OnObjectRealisedInWrongPlace.RemoveListener(_onWrong!);
        p.OnObjectTouchedWhileLocked.RemoveListener(_onWrong!);
    }

    private Feel? Find(PickupObject p)
    {
        for (var i = 0; i < _feels.Count; i++)
            if (ReferenceEquals(_feels[i].Pickup, p)) return _feels[i];
        return null;
    }

    private void Lift(PickupObject p) => Start(p, HandMotion.Lift, liftSeconds);

    private void Settle(PickupObject p)
    {
        Start(p, HandMotion.Settle, settleSeconds);
        if (p.Renderer is { } v) Sparkle(v);
    }

    private void Wobble(PickupObject p) => Start(p, HandMotion.Wobble, wobbleSeconds);

    private void Start(PickupObject p, HandMotion motion, float seconds)
    {
        var f = Find(p);
        if (f == null) return;
        f.StartScale = f.Visual?.displayScale.X ?? 1f;
        f.Motion = motion;
        f.Elapsed = 0f;
        f.Duration = ReducedMotion.Duration(Runtime, seconds);
    }

    public void Update()
    {
        var reduced = ReducedMotion.IsOn(Runtime);
        var dt = Runtime.Time.DeltaTime;
        for (var i = 0; i < _feels.Count; i++)
        {
            var f = _feels[i];
            if (f.Motion == HandMotion.None) continue;
            if (!f.Pickup.Exists() || f.Visual is not { } v)
            {
                f.Motion = HandMotion.None;
                continue;
            }
            f.Elapsed += dt;
            var t = f.Duration > 0f ? Math.Clamp(f.Elapsed / f.Duration, 0f, 1f) : 1f;
            Animate(f, v, t, reduced);
        }
        UpdateSparkles(dt);
        UpdateHover();
    }
}
