namespace PutAway.Game;

/// <summary>
/// A picture cube: each tap turns <see cref="rotateObject"/> a quarter turn about the vertical axis to show the
/// next of its four faces. Taps during a turn are not lost: each one adds its quarter turn. Faces are the
/// sprite children of the turning object, each set on its own side; a face turned away from the player is hidden.
/// </summary>
public sealed class PictureSwipe : Component, IUpdatable, IPointerDownHandler, IPointerUpHandler, ICheckedConfig, IKeyboardMechanic
{
    public SceneObject? rotateObject;
    public float rotateTime = 0.3f;
    public int startState;
    public SoundSourceCreatorQueued? audioSource;

    private float _shownAngle;
    private float _targetAngle;
    private Vector2 _pressScreen;
    private readonly List<SpriteVisual> _faces = new();

    public Signal OnChange { get; } = new();

    /// <summary>The face now chosen, 0 to 3; it changes on the tap, before the turn is shown.</summary>
    public int CurrentIndex { get; private set; }

    /// <summary>True while the cube is still turning to its chosen face.</summary>
    public bool IsTurning => _shownAngle != _targetAngle;

    public (string Field, string Problem)? CheckConfig() =>
        startState is < 0 or > 3 ? (nameof(startState), "must be a face from 0 to 3")
        : rotateTime <= 0f ? (nameof(rotateTime), "must be above 0 seconds")
        : null;

    protected override void OnCreated()
    {
        CurrentIndex = Math.Clamp(startState, 0, 3);
        _shownAngle = _targetAngle = -90f * CurrentIndex;
        if (rotateObject.Exists())
            foreach (var face in rotateObject.Children)
                if (face.GetComponent<SpriteVisual>() is { } v) _faces.Add(v);
        Show();
    }

    public bool CanFocus => true;

    /// <summary>Enter or Space taps it to the next face.</summary>
    public KeyGesture OnKey(GameButton button) => button == GameButton.Confirm ? KeyGesture.Tap : KeyGesture.None;

    public void OnPointerDown(in PointerEvent e) => _pressScreen = e.ScreenPosition;

    public void OnPointerUp(in PointerEvent e)
    {
        if (Vector2.Distance(e.ScreenPosition, _pressScreen) >= RotateItem.TapSlop) return;
        if (audioSource.Exists()) audioSource.Play();
        CurrentIndex = (CurrentIndex + 1) % 4;
        OnChange.Raise();
        _targetAngle -= 90f;
    }

    public void Update()
    {
        if (!IsTurning) return;
        // Queued taps speed the turn up, so that a quick run of taps never lags far behind.
        var quarters = MathF.Max(1f, MathF.Abs(_targetAngle - _shownAngle) / 90f);
        _shownAngle = MathUtil.MoveTowards(_shownAngle, _targetAngle, 90f / rotateTime * quarters * Runtime.Time.DeltaTime);
        if (_shownAngle == _targetAngle)
        {
            // Keep the numbers small over a long game.
            _shownAngle = _targetAngle = MathUtil.Wrap360(_targetAngle);
        }
        Show();
    }

    private void Show()
    {
        if (!rotateObject.Exists()) return;
        var e = rotateObject.LocalEulerAngles;
        rotateObject.LocalEulerAngles = new Vector3(e.X, _shownAngle, e.Z);
        foreach (var face in _faces)
        {
            if (!face.Exists()) continue;
            // A face looks along its own -z; it is seen while that points towards the camera (at -z).
            var normal = Vector3.Transform(-Vector3.UnitZ, face.Owner.Rotation);
            var seen = normal.Z < -0.01f;
            if (face.Enabled != seen) face.Enabled = seen;
        }
    }
}
