namespace PutAway.Game;

/// <summary>
/// Turned by a horizontal swipe: <see cref="sensitivity"/> degrees per world unit, kept between
/// <see cref="minRotate"/> and <see cref="maxRotate"/>; the object eases towards <see cref="Rotation"/> each frame.
/// </summary>
public class SwipeRotateItem : Component, IUpdatable, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler, ICheckedConfig, IKeyboardMechanic
{
    public float minRotate = -180f;
    public float maxRotate = 180f;
    public float sensitivity = 30f;
    public float rotationSpeed = 10f;
    public SoundSource? audioSource;

    protected bool _correctRotation;
    protected bool _isInteractable = true;
    private bool _active = true;
    private float _mouseDownX;
    // Whether a swipe is under way; kept apart from the x so a swipe that starts at x 0 still turns.
    private bool _swiping;

    public Signal MouseUp { get; } = new();

    public float Rotation { get; protected set; }
    public bool isRotatedCorrect => _correctRotation;
    public bool IsSwiping => _swiping;
    public bool IsInteractable => _isInteractable;
    public bool IsActive => _active;

    // Read as a signed angle, so a frame hung at -30 (330) is not yanked to the top of the clamp on the first swipe.
    protected override void OnCreated() => Rotation = MathUtil.DeltaAngle(0f, RotationMath.AngleOf(Owner));

    public virtual (string Field, string Problem)? CheckConfig() =>
        minRotate > maxRotate ? (nameof(minRotate), "is above maxRotate")
        : rotationSpeed <= 0f ? (nameof(rotationSpeed), "must be above 0")
        : null;

    public virtual void Update()
    {
        if (_active) RotationMath.Approach(Owner, Rotation, rotationSpeed, Runtime.Time.DeltaTime);
    }

    public bool CanFocus => _active && _isInteractable && sensitivity != 0f;

    /// <summary>
    /// Left and Right turn it by <see cref="KeyDegrees"/>, Right clockwise as on a dial, with the sideways swipe
    /// that turns it so. Held with the keys instead, Enter or an arrow takes it, the arrows pull it and Enter lets go.
    /// </summary>
    public KeyGesture OnKey(GameButton button) =>
        HeldWithKeys ? (button is GameButton.Confirm or GameButton.Left or GameButton.Right ? KeyGesture.Hold : KeyGesture.None)
        : KeyGesture.Sideways(button, -KeyDegrees / sensitivity);

    /// <summary>
    /// Set by what reacts to the moment it is let go (a pulled ball): a press of an arrow would let go at once, so
    /// the keys hold it until Enter.
    /// </summary>
    public bool HeldWithKeys { get; set; }

    /// <summary>How far one arrow press turns it.</summary>
    protected virtual float KeyDegrees => 15f;

    public void OnPointerDown(in PointerEvent e)
    {
        if (audioSource.Exists()) audioSource.Play();
        if (!_isInteractable) return;
        _mouseDownX = e.WorldPosition.X;
        _swiping = true;
    }

    public void OnPointerDrag(in PointerEvent e)
    {
        if (!_swiping) return;
        var x = e.WorldPosition.X;
        Rotation = RotationMath.Fmod(Math.Clamp(Rotation + (x - _mouseDownX) * sensitivity, minRotate, maxRotate), 360f);
        _mouseDownX = x;
    }

    public void OnPointerUp(in PointerEvent e) => Released();

    protected virtual void Released()
    {
        if (audioSource.Exists()) audioSource.Stop();
        _mouseDownX = 0f;
        _swiping = false;
        MouseUp.Raise();
    }

    public void SetRotation(float r) => Rotation = RotationMath.Fmod(r, 360f);
    public void SetActive(bool active) => _active = active;
    public void SetInteractable(bool interactable) => _isInteractable = interactable;
    public void CorrectRotation(bool correct) => _correctRotation = correct;
}
