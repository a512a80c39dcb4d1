namespace PutAway.Game;

/// <summary>The win options achieved per level, in the game record; a level's star count is how many it holds.</summary>
public static class LevelsDataManager
{
    public static int GetStarsCount(string levelName) =>
        SaveLoad.GameData.LevelsData.TryGetValue(levelName, out var options) ? options.Count : 0;

    /// <summary>Records <paramref name="optionName"/> for the level, once; the record is flushed at the frame's end.</summary>
    public static void AddPassedOption(string levelName, string optionName)
    {
        var levels = SaveLoad.GameData.LevelsData;
        Log.Info("Win with: " + optionName);
        if (!levels.TryGetValue(levelName, out var options))
            levels[levelName] = new List<string> { optionName };
        else if (!options.Contains(optionName))
            options.Add(optionName);
        else return;
        SaveLoad.MarkChanged();
    }
}
