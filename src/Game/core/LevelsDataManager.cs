namespace PutAway.Game;

/// <summary>The win options achieved per level, in the game record; a level's star count is how many it holds.</summary>
public static class LevelsDataManager
{
    public static int GetStarsCount(string levelName) =>
        SaveLoad.GameData.LevelsData.TryGetValue(levelName, out var options) ? options.Count : 0;

    /// <summary>Records <paramref name="optionName"/> for the level, once. Reaches the store at the next save.</summary>
    public static void AddPassedOption(string levelName, string optionName)
    {
        var levels = SaveLoad.GameData.LevelsData;
        if (!levels.TryGetValue(levelName, out var options))
            levels[levelName] = new List<string> { optionName };
        else if (!options.Contains(optionName))
            options.Add(optionName);
        Log.Info("Win with: " + optionName);
    }
}
