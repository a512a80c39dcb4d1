namespace PutAway.App;

/// <summary>What the command line asked for; null or false where it said nothing.</summary>
public sealed record CommandLineOptions
{
    public string? DataDir { get; init; }

    /// <summary>Scene to start at, as given: a build-list name, a build index, "Showcase" or a scene file.</summary>
    public string? Scene { get; init; }

    public int? Seed { get; init; }
    /// <summary>Window size; null fits the portrait window to the screen.</summary>
    public int? Width { get; init; }

    public int? Height { get; init; }
    public string? Screenshot { get; init; }

    /// <summary>Frames to run before exiting (and taking the screenshot, when one is asked for).</summary>
    public int? Frames { get; init; }

    /// <summary>Master volume from 0 to 1, kept for the game.</summary>
    public float? Volume { get; init; }
    public bool DebugView { get; init; }
    public bool WriteShapes { get; init; }

    /// <summary>Play the level scene to its solved state with the level solver.</summary>
    public bool Solve { get; init; }

    /// <summary>The win option (a condition's unique win key) the solver plays; null plays the level's first.</summary>
    public string? Option { get; init; }

    /// <summary>Draw the levels without the screen overlay (button bar, hint button, panels) of "Boot".</summary>
    public bool LevelOnly { get; init; }

    /// <summary>Check every scene file and level config and win every story level headless, then exit.</summary>
    public bool Check { get; init; }
    public bool Help { get; init; }

    /// <summary>File to write every input event of the run to, with its frame and the seed.</summary>
    public string? Record { get; init; }

    /// <summary>A file written by --record to play back frame by frame.</summary>
    public string? Replay { get; init; }

    /// <summary>Reload the open level when its files change on disk, reading the assets from the source tree.</summary>
    public bool Watch { get; init; }

    /// <summary>The notification whose click started the game.</summary>
    public int? FromNotification { get; init; }

    /// <summary>Show this scheduled notification and exit (a notification timer's run).</summary>
    public int? ShowNotification { get; init; }
}
