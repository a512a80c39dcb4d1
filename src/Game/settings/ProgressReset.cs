namespace PutAway.Game;

/// <summary>
/// Starts the game over: forgets the won options of every level (so the stars), where the story stands, the
/// menu's unlocks and the hints. Purchases (ad removal, bought packs) stay, and so do the settings.
/// </summary>
public static class ProgressReset
{
    // Saved values that are progress; everything else in the record is kept.
    private static readonly string[] ProgressKeys =
    {
        PreferenceKeys.LevelNumber, PreferenceKeys.ThanksPage, PreferenceKeys.LevelAfterThanks,
        PreferenceKeys.MenuAnimationShowed, PreferenceKeys.IsLevelMenuAvailable, PreferenceKeys.Hints,
        PreferenceKeys.OpenedTip,
    };

    private const string LevelOpenPrefix = "LevelOpen_";

    /// <summary>Clears the progress from the record, saves it and flushes the store, then opens the first story level.</summary>
    public static void Run(GameRuntime runtime)
    {
        Clear(runtime);
        runtime.Log.Info("Progress was reset; purchases are kept.");
        runtime.Scenes.LoadScene(1);
    }

    /// <summary>Clears the progress and writes the record to disk without changing the scene.</summary>
    public static void Clear(GameRuntime runtime)
    {
        var data = SaveLoad.GameData;
        data.LevelsData.Clear();
        foreach (var key in data.PrefsData.Keys.Where(IsProgress).ToList()) data.PrefsData.Remove(key);
        // Older versions wrote some of these straight into the store, where they would be read back.
        foreach (var key in runtime.Prefs.Keys.Where(IsProgress).ToList()) runtime.Prefs.DeleteKey(key);
        SaveLoad.Save();
        runtime.Prefs.Flush();
    }

    private static bool IsProgress(string key) => Array.IndexOf(ProgressKeys, key) >= 0 || key.StartsWith(LevelOpenPrefix, StringComparison.Ordinal);
}
