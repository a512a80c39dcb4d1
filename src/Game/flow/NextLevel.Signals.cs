namespace PutAway.Game;

public sealed partial class NextLevel : Component
{
    private static readonly RuntimeLocal<Signal<string>> _onLevelStart = new(() => new Signal<string>());
    private static readonly RuntimeLocal<Signal<string>> _onLevelFinish = new(() => new Signal<string>());

    /// <summary>Raised with the level's name when a level scene starts. One per run: listeners outlive level scenes, so they unsubscribe themselves.</summary>
    public static Signal<string> OnLevelStart => _onLevelStart.Value;

    /// <summary>Raised with the level's name when a completed level hands over to the next scene. One per run, like <see cref="OnLevelStart"/>.</summary>
    public static Signal<string> OnLevelFinish => _onLevelFinish.Value;
}
