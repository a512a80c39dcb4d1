namespace PutAway.Game;

/// <summary>How a level button is locked.</summary>
public enum LevelType
{
    /// <summary>Always open.</summary>
    Regular = 0,

    /// <summary>Opened, for good, by watching one rewarded video.</summary>
    Rewarded = 1,

    /// <summary>Opened when the player's total of stars reaches the button's threshold.</summary>
    Stars = 2,

    /// <summary>A level inside a pack; the pack is the lock.</summary>
    Pack = 3,
}
