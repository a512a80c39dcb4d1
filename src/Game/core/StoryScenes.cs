namespace PutAway.Game;

/// <summary>Build indices of the story: its levels and the level-select position after them.</summary>
public static class StoryScenes
{
    /// <summary>The first story level; it also follows the last one.</summary>
    public const int FirstLevel = 1;

    /// <summary>The last story level.</summary>
    public const int LastLevel = 17;

    /// <summary>The level-select position; the locked menu button counts the levels up to it.</summary>
    public const int LevelsMenu = 18;
}
