namespace PutAway.Game;

/// <summary>
/// Something on the scene that a tap takes out: the object shrinks away at once and a copy of its picture
/// (made from <see cref="objectTemplate"/>) hangs on the pointer until it is let go and falls.
/// <see cref="needToDisable"/> marks clutter; an object without it belongs in the scene, and taking it out
/// makes <see cref="DisapearObjectsController"/> put everything back.
/// </summary>
public sealed class DisapearObject : Component, IPointerDownHandler, IPointerUpHandler, ICheckedConfig, IKeyboardMechanic
{
    public bool needToDisable;
    public float animationTime = 0.3f;
    public SpriteVisual? spriteObject;
    public Template? objectTemplate;
    public SoundSourceCreatorQueued? audioSource;

    private SoundSource? _interactSound;
    private Vector3 _startScale;
    private MouseFollowObject? _currentMouseFollowObject;
    private Tween? _tween;

    public bool IsActive { get; private set; } = true;
    public bool NeedToDisable => needToDisable;

    /// <summary>Raised when the player lets go of a taken object.</summary>
    public Signal OnDisappear { get; } = new();

    /// <summary>The last copy made, while it exists.</summary>
    public MouseFollowObject? CurrentCopy => _currentMouseFollowObject.Exists() ? _currentMouseFollowObject : null;

    public bool CanFocus => IsActive;

    /// <summary>Enter takes it up: the arrows carry the copy (over the bin) and Enter lets it fall.</summary>
    public KeyGesture OnKey(GameButton button) => button == GameButton.Confirm ? KeyGesture.Hold : KeyGesture.None;

    public (string Field, string Problem)? CheckConfig()
    {
        if (objectTemplate == null) return (nameof(objectTemplate), "needs the template of the copy carried on the pointer");
        if (objectTemplate.Root.GetComponent<MouseFollowObject>() == null)
            return (nameof(objectTemplate), "the template's root needs a MouseFollowObject");
        if (objectTemplate.Root.GetComponent<Body2D>() == null)
            return (nameof(objectTemplate), "the template's root needs a Body2D, so that the copy can fall");
        if (animationTime < 0f) return (nameof(animationTime), "must be 0 seconds or more");
        return null;
    }

    protected override void OnCreated()
    {
        _interactSound = GetComponent<SoundSource>();
        _startScale = Owner.LocalScale;
    }

    public void OnPointerDown(in PointerEvent e)
    {
        // As with objects to carry, nothing is taken while a pop-up is open.
        if (!IsActive || PopUpsManager.Instance is { IsAllClose: false }) return;
        if (_interactSound.Exists()) _interactSound.Play();
        if (needToDisable && audioSource.Exists()) audioSource.Play();
        if (objectTemplate != null)
        {
            var copy = Runtime.Instantiate(objectTemplate);
            var look = spriteObject.Exists() ? spriteObject : GetComponent<SpriteVisual>();
            if (look.Exists())
            {
                copy.LocalScale = look.Owner.LossyScale;
                copy.Rotation = look.Owner.Rotation;
            }
            _currentMouseFollowObject = copy.GetComponent<MouseFollowObject>();
            if (_currentMouseFollowObject.Exists())
            {
                _currentMouseFollowObject.Init(look.Exists() && look.flipX);
                if (_currentMouseFollowObject.SpriteRenderer.Exists() && look.Exists())
                    _currentMouseFollowObject.SpriteRenderer.sprite = look.sprite;
            }
            copy.Position = new Vector3(e.WorldPosition, 0);
        }
        SetActive(false, 0f);
    }

    public void OnPointerUp(in PointerEvent e)
    {
        if (IsActive) return;
        if (_currentMouseFollowObject.Exists() && _currentMouseFollowObject.Rigidbody.Exists())
            _currentMouseFollowObject.Rigidbody.bodyType = BodyMode.Dynamic;
        OnDisappear.Raise();
    }

    /// <summary>Shows or hides the object by its scale: at once with <paramref name="time"/> 0, else over that time.</summary>
    public void SetActive(bool active, float time)
    {
        IsActive = active;
        _tween?.Kill();
        _tween = null;
        var target = active ? _startScale : Vector3.Zero;
        if (time <= 0f) Owner.LocalScale = target;
        else _tween = Owner.ScaleTo(target, time);
    }

    /// <summary>Shows or hides the object over <see cref="animationTime"/>.</summary>
    public void SetActive(bool active) => SetActive(active, animationTime);
}
