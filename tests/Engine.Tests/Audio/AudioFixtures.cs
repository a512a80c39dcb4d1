namespace PutAway.Engine.Tests.Audio;

/// <summary>The sound files committed for tests (kept with the desktop tests, which play them).</summary>
internal static class AudioFixtures
{
    public static string Path(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "tests", "Desktop.Tests", "Audio", "Fixtures", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"Test sound {name} not found above {AppContext.BaseDirectory}.");
    }

    /// <summary>The repository's assets folder, found above the test's output folder.</summary>
    public static string AssetsRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "PutAway.sln"))) return System.IO.Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException($"No repository above {AppContext.BaseDirectory}.");
    }
}
