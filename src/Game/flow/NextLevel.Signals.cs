namespace PutAway.Game;

public sealed partial class NextLevel : Component
{
    /// <summary>Raised with the level's name when a level scene starts (<see cref="CurrentLevel.Started"/>).</summary>
    public static Signal<string> OnLevelStart => CurrentLevel.Started;

    /// <summary>Raised with the level's name when a completed level hands over to the next scene (<see cref="CurrentLevel.Finished"/>).</summary>
    public static Signal<string> OnLevelFinish => CurrentLevel.Finished;
}
