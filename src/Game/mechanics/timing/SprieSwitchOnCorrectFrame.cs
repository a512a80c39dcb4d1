namespace PutAway.Game;

/// <summary>
/// Timed taps: a light, animated by the scene, holds <see cref="allow"/> open for a moment; a tap in that
/// moment reveals the next picture frame, a tap outside it makes the face frown and restarts the light's
/// animation. Frames already revealed stay. The last frame wins the level.
/// </summary>
public sealed class SprieSwitchOnCorrectFrame : WinCondition, IPointerDownHandler, ICheckedConfig, IKeyboardMechanic
{
    public SoundSource? incorrectClick;
    public SoundSourceCreatorQueued? correctClick;
    public SpriteVisual? animationSprite;
    public AnimationController? animator;
    public ColorAndSprite[] states = [];
    public SceneObject? happyFace;
    public SceneObject? sadFace;
    public float tapDelay = 0.3f;
    public float wrongTime = 1f;

    /// <summary>True while a tap counts as good; the light's animation switches it.</summary>
    public bool allow;

    private int _index;
    // No tap yet: the very first tap of a level always counts.
    private float _lastTap = float.NegativeInfinity;
    private Routine? _frown;

    /// <summary>Raised after each good tap with the number of frames now revealed.</summary>
    public Signal<int> OnCorrectTap { get; } = new();

    /// <summary>Raised on each bad tap.</summary>
    public Signal OnWrongTap { get; } = new();

    public int Index => _index;
    public int StatesCount => states.Length;
    public bool IsFrowning => _frown is { IsRunning: true };

    public bool CanFocus => _index < states.Length;

    /// <summary>Enter is the tap, timed by the player like a click.</summary>
    public KeyGesture OnKey(GameButton button) => button == GameButton.Confirm ? KeyGesture.Tap : KeyGesture.None;

    public (string Field, string Problem)? CheckConfig()
    {
        if (states.Length == 0) return (nameof(states), "needs at least one step");
        for (var i = 0; i < states.Length; i++)
            if (states[i]?.sprite == null) return ($"{nameof(states)}[{i}].sprite", "needs the picture frame this step reveals");
        if (tapDelay < 0f) return (nameof(tapDelay), "cannot be below 0");
        if (wrongTime < 0f) return (nameof(wrongTime), "cannot be below 0");
        return null;
    }

    protected override void OnCreated()
    {
        if (animationSprite.Exists() && states.Length > 0) animationSprite.Color = states[0].Color;
    }

    public void OnPointerDown(in PointerEvent e)
    {
        if (PopUpsManager.Instance is { IsAllClose: false }) return;
        var now = Runtime.Time.Time;
        if (now - _lastTap < tapDelay) return;
        _lastTap = now;
        if (_index >= states.Length) return;
        if (!allow)
        {
            if (_frown != null) StopRoutine(_frown);
            _frown = StartRoutine(Frown());
            return;
        }
        if (correctClick.Exists()) correctClick.Play();
        Log.Info(_index);
        if (states[_index].Sprite is { } frame) frame.Owner.SetActive(true);
        _index++;
        OnCorrectTap.Raise(_index);
        if (_index < states.Length)
        {
            if (animationSprite.Exists()) animationSprite.Color = states[_index].Color;
            return;
        }
        if (animationSprite.Exists()) animationSprite.Enabled = false;
        Win();
    }

    private IEnumerator<Wait> Frown()
    {
        if (incorrectClick.Exists()) incorrectClick.Play();
        if (happyFace.Exists()) happyFace.SetActive(false);
        if (sadFace.Exists()) sadFace.SetActive(true);
        if (animator.Exists()) animator.SetTrigger("Wrong");
        allow = false;
        OnWrongTap.Raise();
        yield return Wait.Seconds(wrongTime);
        if (animator.Exists()) animator.SetTrigger("Restart");
        if (happyFace.Exists()) happyFace.SetActive(true);
        if (sadFace.Exists()) sadFace.SetActive(false);
    }

    /// <summary>One step: the light's colour while it is next, and the picture frame it reveals.</summary>
    public sealed class ColorAndSprite
    {
        public Color color = Color.White;
        public SpriteVisual? sprite;

        public Color Color => color;
        public SpriteVisual? Sprite => sprite;
    }
}
