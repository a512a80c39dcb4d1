/*
 * Reacts to scene loads: when the build index is listed and AdditionalCondition agrees, the Show
 * routine waits out the delay, fades the group in, opens the menu buttons and calls OnShow.
 * Subclasses steer it through those two virtual methods; the condition is read at scene load,
 * before the delay. The group's BlocksRaycasts flag doubles as the shown state, and SetActive
 * flips it at once, so the state changes before the fade has finished.
 */
namespace PutAway.Game;

/// <summary>
/// A suggestion pop-up: on the scenes of <see cref="showOnScenes"/> it fades in after <see cref="delay"/> and
/// opens the main menu's buttons with it; closing those buttons while it shows hides it again.
/// </summary>
public class Hint : Component
{
    public MenuButtons? menuButtons;
    public float fadeTime = 0.3f;
    public float delay = 1f;
    public int[] showOnScenes = Array.Empty<int>();

    private UiGroup? _uiGroup;
    private Tween? _tween;
    private Routine? _pending;
    private Action<Scene>? _onSceneLoaded;
    private Action<bool>? _onStateChange;

    public IReadOnlyList<int> ShowOnScenes => showOnScenes;

    public bool IsShown => _uiGroup != null && _uiGroup.BlocksRaycasts;

    protected override void OnCreated()
    {
        _uiGroup = GetComponent<UiGroup>();
        if (_uiGroup != null)
        {
            _uiGroup.BlocksRaycasts = false;
            _uiGroup.Alpha = 0f;
        }
        _onSceneLoaded = OnSceneLoaded;
        Runtime.Scenes.SceneLoaded.AddListener(_onSceneLoaded);
    }

    protected override void OnStart()
    {
        if (menuButtons == null) return;
        _onStateChange = open =>
        {
            // During the delay IsShown is still false, so closing the menu then leaves the pending
            // routine running.
            if (open || !IsShown) return;
            SetActive(false);
            _pending?.Stop();
        };
        menuButtons.OnStateChange.AddListener(_onStateChange);
    }

    protected override void OnDestroyed()
    {
        if (_onSceneLoaded != null) Runtime.Scenes.SceneLoaded.RemoveListener(_onSceneLoaded);
        if (_onStateChange != null && menuButtons != null && menuButtons.IsAlive) menuButtons.OnStateChange.RemoveListener(_onStateChange);
    }

    protected virtual bool AdditionalCondition() => true;

    protected virtual void OnShow()
    {
    }

    public void SetActive(bool active)
    {
        if (_uiGroup == null) return;
        _uiGroup.BlocksRaycasts = active;
        // Killing the running fade first keeps two tweens from writing Alpha against each other.
        _tween?.Kill();
        var group = _uiGroup;
        _tween = Tweens.To(() => group.Alpha, a => group.Alpha = a, active ? 1f : 0f, fadeTime);
    }

    private void OnSceneLoaded(Scene scene)
    {
        // IndexOf gives -1 for an unlisted scene, so the default empty array never shows the hint.
        if (Array.IndexOf(showOnScenes, scene.BuildIndex) < 0 || !AdditionalCondition()) return;
        _pending = StartRoutine(Show());
    }

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Seconds(delay);
        SetActive(true);
        menuButtons?.Open();
        OnShow();
    }
}
