namespace PutAway.Game;

/// <summary>
/// A rag the player holds and rubs over coins; its <see cref="RagCleaner"/> does the wiping. While held it
/// follows the pointer and cycles its wiping frames; on release it can glide back to where it started.
/// </summary>
public sealed class Rag : Component, IPointerDownHandler, IPointerUpHandler, IUpdatable, ICheckedConfig, IKeyboardMechanic
{
    public Sprite[] sprites = [];
    public float changeSpritesTime = 0.1f;
    public AnimationController? animator;
    public bool backToStart;
    public float speed = 10f;
    public SoundSource? takeSource;

    private SpriteVisual? _visual;
    private Sprite? _startSprite;
    private int _currentSprite;
    private bool _drag;
    private Vector2 _mouseOffset;
    private Vector3 _startPosition;
    private Tween? _glide;
    private Routine? _cycle;

    /// <summary>Whether the player holds the rag.</summary>
    public bool IsHeld => _drag;

    /// <summary>Whether the rag is gliding back to its start.</summary>
    public bool IsGliding => _glide is { IsActive: true };

    public (string Field, string Problem)? CheckConfig()
    {
        if (sprites.Length > 0 && changeSpritesTime <= 0f) return (nameof(changeSpritesTime), "must be above 0 seconds");
        if (backToStart && speed <= 0f) return (nameof(speed), "must be above 0 units a second to glide back");
        return null;
    }

    protected override void OnCreated()
    {
        _visual = GetComponent<SpriteVisual>();
        _startSprite = _visual?.sprite;
        _startPosition = Owner.Position;
    }

    public bool CanFocus => !IsGliding;

    /// <summary>Enter takes it in hand: the arrows rub it over the coins and Enter lets go.</summary>
    public KeyGesture OnKey(GameButton button) => button == GameButton.Confirm ? KeyGesture.Hold : KeyGesture.None;

    public void OnPointerDown(in PointerEvent e)
    {
        if (backToStart) _glide?.Kill();
        StopCycle();
        if (sprites.Length > 0) _cycle = StartRoutine(Cycle());
        _mouseOffset = Owner.Position2D - e.WorldPosition;
        _drag = true;
        if (animator.Exists()) animator.SetTrigger("Up");
        if (takeSource.Exists()) takeSource.Play();
    }

    public void Update()
    {
        if (!_drag) return;
        var at = Runtime.Input.ScreenToWorld(Runtime.Input.MousePosition) + _mouseOffset;
        Owner.Position = new Vector3(at, 0);
    }

    public void OnPointerUp(in PointerEvent e)
    {
        if (backToStart)
        {
            _glide?.Kill();
            var distance = Vector3.Distance(Owner.Position, _startPosition);
            _glide = Owner.MoveTo(_startPosition, distance / speed);
        }
        StopCycle();
        _drag = false;
        if (_visual.Exists()) _visual.sprite = _startSprite;
        if (animator.Exists()) animator.SetTrigger("Down");
    }

    private IEnumerator<Wait> Cycle()
    {
        while (true)
        {
            _currentSprite = (_currentSprite + 1) % sprites.Length;
            if (_visual.Exists()) _visual.sprite = sprites[_currentSprite];
            yield return Wait.Seconds(changeSpritesTime);
        }
    }

    private void StopCycle()
    {
        if (_cycle != null) StopRoutine(_cycle);
        _cycle = null;
    }
}
