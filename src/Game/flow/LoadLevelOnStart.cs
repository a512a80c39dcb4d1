namespace PutAway.Game;

/// <summary>
/// Decides what the player sees once the "Boot" scene is up, and after every level: the level menu once the
/// story is finished, else the pending thank-you page, else the saved level scene.
/// </summary>
public sealed class LoadLevelOnStart : Singleton<LoadLevelOnStart>
{
    /// <summary>Build index of the story level being played, or to load next ("LevelNumber").</summary>
    public readonly SavedValue<int> sceneIndexPref = new(PreferenceKeys.LevelNumber, 1);

    /// <summary>The thank-you page is due and opens instead of the next level ("tnxPage").</summary>
    public readonly SavedValue<bool> thxPage = new(PreferenceKeys.ThanksPage, false);

    private static readonly RuntimeLocal<int> _startLevel = new();

    /// <summary>
    /// A story level to open once in place of what the saved game says, 0 for none. The application sets it when
    /// a developer starts at a story level, so that the level still comes up behind the start and "Boot" scenes
    /// whose managers it needs.
    /// </summary>
    public static int StartLevelOverride
    {
        get => _startLevel.Value;
        set => _startLevel.Value = value;
    }

    /// <summary>
    /// Puts a saved level outside the story back to the first level: a level above the story is never resumed
    /// directly, and an index below the first level (a damaged record) would reload the start scene.
    /// </summary>
    public void Init()
    {
        UserDebug.SendInitLog();
        var index = sceneIndexPref.Value;
        if (StoryLevelOrFirst(index) != index) sceneIndexPref.Value = NextLevel.FIRST_LEVEL_SCENE;
    }

    /// <summary>
    /// The build index <see cref="LoadNextLevel"/> would open now, or -1 when it opens no new scene (the level
    /// menu, the thank-you page). Reads the game record, which must be loaded.
    /// </summary>
    public static int SceneToOpen()
    {
        if (StartLevelOverride is var level and > 0) return level;
        if (MenuButtons.IsLevelMenuAvailable.Value || SaveLoad.GetValue(PreferenceKeys.ThanksPage, false)) return -1;
        return StoryLevelOrFirst(SaveLoad.GetValue(PreferenceKeys.LevelNumber, 1));
    }

    private static int StoryLevelOrFirst(int index) =>
        index > NextLevel.LastLevelIndex || index < NextLevel.FIRST_LEVEL_SCENE ? NextLevel.FIRST_LEVEL_SCENE : index;

    // "Boot" only passes by: the pictures made ahead are for the level that opens after it.
    protected override void OnFirstEnabled()
    {
        if (SaveLoad.IsLoaded) Runtime.Scenes.ExpectedNext = SceneToOpen();
    }

    public void LoadLevel() => LoadNextLevel();

    public void LoadNextLevel()
    {
        if (StartLevelOverride is var level and > 0)
        {
            StartLevelOverride = 0;
            Runtime.Scenes.LoadScene(level);
            return;
        }
        if (MenuButtons.IsLevelMenuAvailable.Value)
        {
            MenuButtonsController.Instance.ActiveMenuButtons.OpenLevelMenu();
            return;
        }
        if (thxPage.Value)
        {
            StartRoutine(ShowThanksPage());
            return;
        }
        Runtime.Scenes.LoadScene(sceneIndexPref.Value);
    }

    private static IEnumerator<Wait> ShowThanksPage()
    {
        yield return Wait.Seconds(0.1f);
        DonationsScreenControl.Show();
    }
}
