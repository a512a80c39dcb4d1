namespace PutAway.Game;

/// <summary>
/// A level's configuration. Its asset name is the level name: the level's key in the saved level data, in
/// "LevelOpen_" keys and in analytics events.
/// </summary>
public sealed class LevelConfigAsset : ConfigAsset
{
    /// <summary>The most stars the level can show.</summary>
    public int starsCount = 1;

    /// <summary>String-table key of the name the player sees; "level.NAME.name" when empty.</summary>
    public string nameKey = "";

    public string LevelName => Name;

    public int StarsCount => starsCount;

    public string NameKey => nameKey.Length > 0 ? nameKey : "level." + Name + ".name";
}
