namespace PutAway.Game;

/// <summary>
/// A suggestion panel of the button bar: on the scenes listed in <see cref="showOnScenes"/> it fades in after
/// <see cref="delay"/> seconds and opens the bar's buttons; it goes again when the bar's group closes. Like the
/// group it keeps taking input until the pointer is up, so the press that closes it can still click its button.
/// </summary>
public class Hint : Component, IUpdatable
{
    public MenuButtons? menuButtons;
    public float fadeTime = 0.3f;
    public float delay = 1f;
    public int[] showOnScenes = Array.Empty<int>();

    private UiGroup? _uiGroup;
    private Tween? _tween;
    private Routine? _pendingShow;
    private Action<Scene>? _onSceneLoaded;
    private Action<bool>? _onStateChange;
    private bool _shown;

    public IReadOnlyList<int> ShowOnScenes => showOnScenes;

    public bool IsShown => _shown;

    protected override void OnCreated()
    {
        _uiGroup = GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
        _uiGroup.BlocksRaycasts = false;
        _uiGroup.Alpha = 0f;
        _onSceneLoaded = scene =>
        {
            if (Array.IndexOf(showOnScenes, scene.BuildIndex) < 0 || !AdditionalCondition()) return;
            _pendingShow?.Stop();
            _pendingShow = StartRoutine(ShowLater());
        };
        Runtime.Scenes.SceneLoaded.AddListener(_onSceneLoaded);
    }

    protected override void OnStart()
    {
        if (!menuButtons.Exists()) return;
        _onStateChange = open =>
        {
            if (open || !IsShown) return;
            SetActive(false);
            _pendingShow?.Stop();
            _pendingShow = null;
        };
        menuButtons.OnStateChange.AddListener(_onStateChange);
    }

    protected override void OnDestroyed()
    {
        if (_onSceneLoaded != null) Runtime.Scenes.SceneLoaded.RemoveListener(_onSceneLoaded);
        if (_onStateChange != null && menuButtons.Exists()) menuButtons.OnStateChange.RemoveListener(_onStateChange);
    }

    protected virtual bool AdditionalCondition() => true;

    protected virtual void OnShow()
    {
    }

    public void SetActive(bool active)
    {
        if (!_uiGroup.Exists()) return;
        _shown = active;
        if (active) _uiGroup.BlocksRaycasts = true;
        _tween?.Kill();
        var group = _uiGroup;
        _tween = Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, active ? 1f : 0f, fadeTime).SetTarget(this);
    }

    public void Update()
    {
        if (!_shown && _uiGroup.Exists() && _uiGroup.BlocksRaycasts && !Runtime.Input.PrimaryHeld && !Runtime.Input.PrimaryWentUp)
            _uiGroup.BlocksRaycasts = false;
    }

    private IEnumerator<Wait> ShowLater()
    {
        yield return Wait.Seconds(delay);
        SetActive(true);
        menuButtons?.Open();
        OnShow();
    }
}
