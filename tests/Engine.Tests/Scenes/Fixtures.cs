using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Scenes;

/// <summary>The fixture assets folder beside these tests, and hosts that read from it.</summary>
public static class Fixtures
{
    public static string Folder(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Engine.Tests", "Scenes", "Fixtures", name);
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"Fixture folder '{name}' not found above {AppContext.BaseDirectory}.");
    }

    public static string AssetsRoot => Folder("assets");

    /// <summary>A host reading the fixture assets (or <paramref name="assetsRoot"/>) that knows the test components.</summary>
    public static TestHost Host(string? assetsRoot = null, PreferenceStore? prefs = null)
    {
        var host = new TestHost(prefs, assetsRoot: assetsRoot ?? AssetsRoot);
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(Probe).Assembly);
        return host;
    }
}
