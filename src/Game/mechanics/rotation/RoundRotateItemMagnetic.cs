namespace PutAway.Game;

/// <summary>
/// Turned by dragging around its centre; it follows the pointer's angle and snaps to <see cref="targetRotation"/>
/// when let go within <see cref="magneticOffset"/> of it.
/// </summary>
public class RoundRotateItemMagnetic : Component, IUpdatable, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler, ICheckedConfig, IKeyboardMechanic
{
    public float rotationSpeed = 10f;
    public float minRotation = -180f;
    public float maxRotation = 180f;
    public float targetRotation;
    public float magneticOffset;
    public bool correctRotation;
    public SoundSource? audioSource;
    public SoundSource? correctSource;

    protected bool _active = true;
    protected bool _isInteractable = true;
    private float _pointAngle;
    private bool _held;

    public Signal OnDropCorrect { get; } = new();

    public float Rotation { get; private set; }
    public bool CorrectRotation => correctRotation;
    public bool IsHeld => _held;

    protected override void OnCreated() =>
        Rotation = Math.Clamp(RotationMath.Fmod(RotationMath.AngleOf(Owner), 360f), minRotation, maxRotation);

    public virtual (string Field, string Problem)? CheckConfig() =>
        minRotation > maxRotation ? (nameof(minRotation), "is above maxRotation")
        : rotationSpeed <= 0f ? (nameof(rotationSpeed), "must be above 0")
        : magneticOffset < 0f ? (nameof(magneticOffset), "must not be negative")
        : null;

    public virtual void Update()
    {
        if (_active) RotationMath.Approach(Owner, Rotation, rotationSpeed, Runtime.Time.DeltaTime);
    }

    public bool CanFocus => _active && _isInteractable;

    /// <summary>Left / Up turn it anticlockwise, Right / Down clockwise, by <see cref="KeyTurn"/>.</summary>
    public KeyGesture OnKey(GameButton button) => button switch
    {
        GameButton.Left or GameButton.Up => Gesture(KeyTurn(1)),
        GameButton.Right or GameButton.Down => Gesture(KeyTurn(-1)),
        _ => KeyGesture.None,
    };

    private static KeyGesture Gesture(float degrees) => degrees == 0f ? KeyGesture.None : KeyGesture.Turn(degrees);

    /// <summary>
    /// Degrees one arrow press turns it, anticlockwise for <paramref name="direction"/> 1: at most twice the snap's
    /// reach, so that some press always lands close enough to snap; 0 at the end of its range.
    /// </summary>
    protected virtual float KeyTurn(int direction)
    {
        var step = direction * Math.Clamp(2f * magneticOffset, 2f, 15f);
        return Math.Clamp(Rotation + step, minRotation, maxRotation) - Rotation;
    }

    public void OnPointerDown(in PointerEvent e)
    {
        if (!_isInteractable) return;
        _held = true;
        _pointAngle = RotationMath.PointerAngle(Owner.Position2D, e.WorldPosition);
        if (audioSource.Exists()) audioSource.Play();
    }

    public void OnPointerDrag(in PointerEvent e)
    {
        if (!_isInteractable || !_held) return;
        var m = RotationMath.PointerAngle(Owner.Position2D, e.WorldPosition);
        // The shortest step, so passing below the centre (where the angle flips from 180 to -180) does not spin the dial.
        SetRotation(Rotation + RotationMath.Sd(m, _pointAngle));
        _pointAngle = m;
    }

    public void OnPointerUp(in PointerEvent e)
    {
        _held = false;
        Released();
    }

    protected virtual void Released()
    {
        if (!_isInteractable) return;
        if (MathF.Abs(Rotation - targetRotation) <= magneticOffset) SnapTo(targetRotation, correct: true);
        else correctRotation = false;
    }

    /// <summary>Sets the rotation to a stop; a correct one raises <see cref="OnDropCorrect"/> and plays <see cref="correctSource"/>.</summary>
    protected void SnapTo(float stop, bool correct)
    {
        SetRotation(stop);
        correctRotation = correct;
        if (!correct) return;
        OnDropCorrect.Raise();
        if (correctSource.Exists()) correctSource.Play();
    }

    public void SetInteractable(bool interactable) => _isInteractable = interactable;
    public void SetActive(bool active) => _active = active;
    public void SetRotation(float r) => Rotation = Math.Clamp(RotationMath.Fmod(r, 360f), minRotation, maxRotation);
    public void AddRotation(float v) => SetRotation(Rotation + v);
}
