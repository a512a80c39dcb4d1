namespace PutAway.Engine;

/// <summary>
/// The pointer as the game sees it. The held primary (left) mouse button is touch 0: touch count 1, position
/// the mouse. Screen coordinates are pixels with the origin at the bottom-left, y up. Backends and the test
/// host feed it through <see cref="Feed"/> between frames; a press and a release inside one frame are still
/// delivered as a down then an up.
/// </summary>
public sealed partial class PointerInput
{
    private readonly GameRuntime _runtime;
    private readonly Queue<(bool Down, Vector2 Position)> _pending = new();
    private readonly List<(bool Down, Vector2 Position)> _frameTransitions = new();
    private readonly List<Component> _deliverScratch = new();
    private Vector2 _feedPosition;
    private bool _feedHeld;
    private Vector2 _previousPosition;
    private SceneObject? _pressed;
    private int _backPresses;
    private int _wheelNotches;
    private int _arrowSteps;

    internal PointerInput(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Keyboard and gamepad buttons, latched at the start of each frame with the pointer.</summary>
    public ButtonInput Buttons { get; } = new();

    /// <summary>Mouse (primary pointer) position in screen pixels.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Primary button held at the end of this frame's input.</summary>
    public bool PrimaryHeld { get; private set; }

    /// <summary>Primary button went down during this frame.</summary>
    public bool PrimaryWentDown { get; private set; }

    /// <summary>Primary button went up during this frame.</summary>
    public bool PrimaryWentUp { get; private set; }

    /// <summary>The back action (Esc) was pressed this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Mouse-wheel notches turned this frame: positive away from the player (up), negative toward.</summary>
    public int WheelNotches { get; private set; }

    /// <summary>Left (-1 each) and right (+1 each) arrow-key presses this frame.</summary>
    public int ArrowSteps { get; private set; }

    /// <summary>1 while the primary button is held, else 0.</summary>
    public int TouchCount => PrimaryHeld || PrimaryWentUp ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "No such touch.");
        var phase = PrimaryWentDown ? TouchPhase.Began
            : PrimaryWentUp ? TouchPhase.Ended
            : MousePosition != _previousPosition ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, MousePosition, MousePosition - _previousPosition, phase);
    }

    /// <summary>Legacy mouse query: button 0 is the primary button.</summary>
    public bool GetMouseButton(int button) => button == 0 && PrimaryHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && PrimaryWentDown;
    public bool GetMouseButtonUp(int button) => button == 0 && PrimaryWentUp;

    /// <summary>The object that got the current pointer-down, while the pointer is held.</summary>
    public SceneObject? PressedObject => _pressed.OrNull();

    /// <summary>The sprite the game asks the backend to show as the cursor (null for the system arrow).</summary>
    public Sprite? CursorSprite { get; private set; }

    /// <summary>Hot spot of the cursor sprite in its pixels from the top-left.</summary>
    public Vector2 CursorHotSpot { get; private set; }

    public void SetCursor(Sprite? sprite, Vector2 hotSpot = default)
    {
        CursorSprite = sprite;
        CursorHotSpot = hotSpot;
    }

    /// <summary>Feeding side, used by the desktop backend and the test host between frames.</summary>
    public PointerFeed Feed => new(this);

    internal void FeedMove(Vector2 screen) => _feedPosition = screen;

    internal void FeedButton(bool down, Vector2 screen)
    {
        _feedPosition = screen;
        if (down == _feedHeld) return;
        _feedHeld = down;
        _pending.Enqueue((down, screen));
    }

    internal void FeedBack() => _backPresses++;

    internal void FeedWheel(int notches) => _wheelNotches += notches;

    internal void FeedArrow(int steps) => _arrowSteps += steps;

    /// <summary>Screen point to world point through the main camera (the point itself when there is no camera).</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var cam = Camera.FindMain(_runtime);
        return cam?.ScreenToWorld(screen) ?? screen;
    }

    internal void BeginFrame()
    {
        _previousPosition = MousePosition;
        PrimaryWentDown = false;
        PrimaryWentUp = false;
        BackPressed = _backPresses > 0;
        _backPresses = 0;
        WheelNotches = _wheelNotches;
        _wheelNotches = 0;
        ArrowSteps = _arrowSteps;
        _arrowSteps = 0;
        Buttons.BeginFrame();
        _frameTransitions.Clear();
        while (_pending.TryDequeue(out var t))
        {
            _frameTransitions.Add(t);
            if (t.Down) PrimaryWentDown = true;
            else PrimaryWentUp = true;
        }
        PrimaryHeld = _feedHeld;
        MousePosition = _feedPosition;
    }

    internal IReadOnlyList<(bool Down, Vector2 Position)> FrameTransitions => _frameTransitions;

    /// <summary>Delivers this frame's pointer down / drag / up to the objects picked under the pointer.</summary>
    internal void DispatchWorldPointer()
    {
        foreach (var (down, position) in _frameTransitions)
        {
            if (down)
            {
                var world = ScreenToWorld(position);
                _pressed = _runtime.Physics.Pick(world);
                if (_pressed != null) Deliver<IPointerDownHandler>(_pressed, new PointerEvent(position, world));
            }
            else if (_pressed.Exists())
            {
                var target = _pressed;
                var drag = new PointerEvent(position, ScreenToWorld(position));
                Deliver<IPointerDragHandler>(target, drag);
                _pressed = null;
                Deliver<IPointerUpHandler>(target, drag);
            }
            else _pressed = null;
        }
        if (PrimaryHeld && _pressed.Exists() && !_frameTransitions.Exists(t => !t.Down))
            Deliver<IPointerDragHandler>(_pressed, new PointerEvent(MousePosition, ScreenToWorld(MousePosition)));
    }

    private void Deliver<T>(SceneObject target, PointerEvent e) where T : class
    {
        // A handler may add or remove components; walk a copy. The copy is reused because drags deliver every frame.
        var components = _deliverScratch.Count == 0 ? _deliverScratch : new List<Component>();
        components.AddRange(target._components);
        try
        {
            DeliverTo<T>(components, e);
        }
        finally
        {
            components.Clear();
        }
    }

    private void DeliverTo<T>(List<Component> components, PointerEvent e) where T : class
    {
        foreach (var c in components)
        {
            if (c is not T handler || !c._live) continue;
            try
            {
                switch (handler)
                {
                    case IPointerDownHandler d when typeof(T) == typeof(IPointerDownHandler): d.OnPointerDown(e); break;
                    case IPointerDragHandler g when typeof(T) == typeof(IPointerDragHandler): g.OnPointerDrag(e); break;
                    case IPointerUpHandler u when typeof(T) == typeof(IPointerUpHandler): u.OnPointerUp(e); break;
                }
            }
            catch (Exception ex) { _runtime.Log.Exception(ex, c); }
        }
    }

    internal void EndFrame() { }
}
