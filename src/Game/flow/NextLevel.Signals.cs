namespace PutAway.Game;

public sealed partial class NextLevel : Component
{
    /// <summary>Raised with the level's name when a level scene starts. Static: listeners outlive level scenes, so they unsubscribe themselves.</summary>
    public static Signal<string> OnLevelStart { get; } = new();

    /// <summary>Raised with the level's name when a completed level hands over to the next scene. Static, like <see cref="OnLevelStart"/>.</summary>
    public static Signal<string> OnLevelFinish { get; } = new();
}
