namespace PutAway.Engine.Desktop;

/// <summary>Where the game keeps its saved data: preferences, caches and reports.</summary>
public static class DataFolder
{
    /// <summary>
    /// The data folder: <paramref name="commandLine"/> (--data-dir) when given, else the environment variable
    /// <paramref name="variable"/>, else $XDG_DATA_HOME/<paramref name="folderName"/>, else
    /// ~/.local/share/<paramref name="folderName"/>. Returned as a full path; not created. The names are the
    /// application's.
    /// </summary>
    public static string Resolve(string folderName, string variable, string? commandLine,
        Func<string, string?>? environment = null, string? home = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(commandLine)) return Path.GetFullPath(commandLine);
        if (environment(variable) is { Length: > 0 } fromEnv) return Path.GetFullPath(fromEnv);
        // XDG asks for an absolute path; a relative one is ignored.
        if (environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, folderName);
        home ??= Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", folderName);
    }

    /// <summary>The folder of the rasterised sprite cache inside a data folder.</summary>
    public static string SpriteCache(string dataFolder) => Path.Combine(dataFolder, "cache", "sprites");

    /// <summary>The preferences file inside a data folder.</summary>
    public static string Preferences(string dataFolder) => Path.Combine(dataFolder, "prefs.json");
}
