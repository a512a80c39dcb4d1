namespace PutAway.Game;

/// <summary>
/// What the level being played publishes for the managers that outlive it (hints, music, reports): set by the
/// level flow when a level scene starts, readable from every folder.
/// </summary>
public static class CurrentLevel
{
    private static readonly RuntimeLocal<string> _name = new(() => "");
    private static readonly RuntimeLocal<Sprite?> _tip = new();
    private static readonly RuntimeLocal<AudioClip?> _music = new();
    private static readonly RuntimeLocal<int> _askFriendTimer = new(() => 120);
    private static readonly RuntimeLocal<Signal<string>> _started = new(() => new Signal<string>());
    private static readonly RuntimeLocal<Signal<string>> _finished = new(() => new Signal<string>());
    private static readonly RuntimeLocal<Signal> _won = new(() => new Signal());
    private static readonly RuntimeLocal<LevelConfigAsset?> _config = new();

    public static string Name { get => _name.Value; internal set => _name.Value = value; }
    public static Sprite? Tip { get => _tip.Value; internal set => _tip.Value = value; }
    public static AudioClip? Music { get => _music.Value; internal set => _music.Value = value; }
    public static int AskFriendTimer { get => _askFriendTimer.Value; internal set => _askFriendTimer.Value = value; }

    /// <summary>The configuration of the level being played (its name, name key and stars), or null.</summary>
    public static LevelConfigAsset? Config { get => _config.Value; internal set => _config.Value = value; }

    /// <summary>Raised with the level's name when a level scene starts. One per run: listeners outlive level scenes, so they unsubscribe themselves.</summary>
    public static Signal<string> Started => _started.Value;

    /// <summary>Raised with the level's name when a completed level hands over to the next scene. One per run, like <see cref="Started"/>.</summary>
    public static Signal<string> Finished => _finished.Value;

    /// <summary>Raised when the level being played is won, each time it is (a hint can win it again).</summary>
    public static Signal Won => _won.Value;
}
