namespace PutAway.Game;

/// <summary>
/// The completion of one level scene. When the level starts it publishes the level's name, hint picture,
/// music and ask-a-friend delay, saves the level as the one to resume and listens to the level's win
/// conditions; at the win it records the option, blocks the scene and fires the unload animation, whose end
/// calls <see cref="LoadNextScene"/>.
/// </summary>
public sealed partial class NextLevel : Component
{
    /// <summary>Interstitials may start after a level whose build index is at least this.</summary>
    public const int LEVEL_TO_START_AD = 4;

    /// <summary>The first story level; it also follows the last one.</summary>
    public const int FIRST_LEVEL_SCENE = StoryScenes.FirstLevel;

    /// <summary>The level-select position; the locked menu button counts the levels up to it.</summary>
    public const int LevelsMenuIndex = StoryScenes.LevelsMenu;

    public static readonly IReadOnlyList<int> DONT_SHOW_AD_ON_LEVELS = new[] { 5, 6 };
    public static readonly IReadOnlyList<int> SHOW_DONATION_BEFORE_LEVELS = new[] { 9, 1 };

    public LevelConfigAsset? levelConfig;
    public int askFriendTimer = 120;
    public Sprite? tip;
    public AudioClip? music;
    public float winDelay;
    public Component[] winConditions = Array.Empty<Component>();
    public bool separateConditions = true;
    public AnimationController? levelUnloadAnimator;
    public string unloadAnimationTrigger = "";
    public Collider2D? blockCollider;
    public Template[] winSoundInstance = Array.Empty<Template>();

    /// <summary>The build index to load after this level.</summary>
    public int _nextLevelIndex = 1;

    private WinCondition?[] _winConditions = Array.Empty<WinCondition?>();
    private bool _won;
    private SavedValue<bool> _animationShowed = null!;
    private Action<string, bool>? _onWin;

    public static string LevelName => CurrentLevel.Name;
    public static Sprite? Tip => CurrentLevel.Tip;
    public static AudioClip? Music => CurrentLevel.Music;
    public static int AskFriendTimer => CurrentLevel.AskFriendTimer;

    /// <summary>The last story level.</summary>
    public static int LastLevelIndex => StoryScenes.LastLevel;

    /// <summary>Raised at the win.</summary>
    public Signal OnWinEvent { get; private set; } = new();

    public bool IsWon => _won;

    private static int CurrentBuildIndex => GameRuntime.Current.Scenes.ActiveScene.BuildIndex;

    protected override void OnCreated()
    {
        var name = levelConfig?.LevelName ?? "";
        CrashReportManager.SetSceneValue(name);
        TipsSystem.Instance.ShowBtn();
        _animationShowed = new SavedValue<bool>(PreferenceKeys.MenuAnimationShowed, false);
        OnWinEvent = new Signal();
        CurrentLevel.AskFriendTimer = askFriendTimer;
        _winConditions = winConditions.Select(c => c.Exists() ? c.Owner.GetComponent<WinCondition>() : null).ToArray();
        CurrentLevel.Name = name;
        CurrentLevel.Config = levelConfig;
        CurrentLevel.Tip = tip;
        CurrentLevel.Music = music;
        LevelMusic.Instance.LoadMusic(Music);
        RefreshLevelMenuButton();
        // A scene outside the build has no index worth resuming.
        if (CurrentBuildIndex >= FIRST_LEVEL_SCENE) LoadLevelOnStart.Instance.sceneIndexPref.Value = CurrentBuildIndex;
        // Only a story level before the last hands over to another scene; the rest go back to the level menu,
        // which is already loaded, so the desktop layer has nothing to make ahead.
        var current = CurrentBuildIndex;
        Runtime.Scenes.ExpectedNext = current >= FIRST_LEVEL_SCENE && current < LastLevelIndex ? current + 1 : -1;
        if (blockCollider.Exists()) blockCollider.Enabled = false;
    }

    protected override void OnFirstEnabled()
    {
        _onWin = OnWin;
        foreach (var condition in _winConditions)
            if (condition.Exists()) condition.OnWin.AddListener(_onWin);
        OnLevelStart.Raise(LevelName);
        _nextLevelIndex = LoadLevelOnStart.Instance.sceneIndexPref.Value;
    }

    /// <summary>Wins on behalf of the first win condition, even when the level is already won.</summary>
    public void ContextWin()
    {
        if (_winConditions.Length == 0 || !_winConditions[0].Exists()) return;
        LevelsDataManager.AddPassedOption(LevelName, _winConditions[0]!.UniqueWinKey);
        Win();
    }

    // The next story level is kept as soon as the level is won, so that a game ended during the unload
    // animation resumes after the won level instead of replaying it. The last level's end (menu, thank-you
    // page) is still decided when the unload is over.
    private void SaveNextLevel()
    {
        var current = CurrentBuildIndex;
        if (current < FIRST_LEVEL_SCENE || current >= LastLevelIndex || !LoadLevelOnStart.InstanceIsNotNull) return;
        var next = current + 1;
        if (SHOW_DONATION_BEFORE_LEVELS.Contains(next))
        {
            LoadLevelOnStart.Instance.thxPage.Value = true;
            DonationsScreenControl.nextLevelIndex.Value = next;
        }
        LoadLevelOnStart.Instance.sceneIndexPref.Value = next;
    }

    /// <summary>Asks the level menu to play its intro animation and opens it.</summary>
    public void ShowMenuAnimation()
    {
        LevelMenuController.SetShowAnimation();
        MenuButtonsController.Instance.ActiveMenuButtons.OpenLevelMenu();
    }

    private void OnWin(string optionName, bool sendToData)
    {
        if (_won) return;
        if (!separateConditions)
        {
            foreach (var condition in _winConditions)
                if (condition.Exists() && !condition.WinConditionPass) return;
            foreach (var condition in _winConditions)
                if (condition.Exists() && condition.SendToData) LevelsDataManager.AddPassedOption(LevelName, condition.UniqueWinKey);
        }
        else if (sendToData)
        {
            LevelsDataManager.AddPassedOption(LevelName, optionName);
        }
        Win();
    }

    private void Win()
    {
        SaveNextLevel();
        TipsSystem.Instance.ResetOpenedTip();
        OnWinEvent.Raise();
        CurrentLevel.Won.Raise();
        StartRoutine(PlayAnimation());
        _won = true;
    }

    /// <summary>The win animation: block the scene, wait, fire the unload animation and the win sounds.</summary>
    public IEnumerator<Wait> PlayAnimation()
    {
        if (blockCollider.Exists()) blockCollider.Enabled = true;
        yield return Wait.Seconds(winDelay);
        if (levelUnloadAnimator.Exists()) levelUnloadAnimator.SetTrigger(unloadAnimationTrigger);
        foreach (var sound in winSoundInstance)
            if (sound != null) Runtime.Instantiate(sound);
    }

    // Levels left before the menu opens; a room after the story (opened directly) has none left, not a negative count.
    private static void RefreshLevelMenuButton() =>
        MenuButtonsController.Instance.SetStarsCount(Math.Max(0, LevelsMenuIndex - CurrentBuildIndex));
}
