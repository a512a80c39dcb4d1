namespace PutAway.Game;

/// <summary>
/// A level's configuration. Its asset name is the level name: the level's key in the saved level data, in
/// "LevelOpen_" keys and in analytics events.
/// </summary>
public sealed class LevelConfigAsset : ConfigAsset
{
    /// <summary>The most stars the level can show.</summary>
    public int starsCount = 1;

    public string LevelName => Name;

    public int StarsCount => starsCount;
}
