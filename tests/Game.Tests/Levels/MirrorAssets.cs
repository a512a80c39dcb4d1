namespace PutAway.Game.Tests.Levels;

/// <summary>
/// An assets folder in the temporary directory that links to the game's assets, except for the level scene
/// files, which are copies a test may overwrite.
/// </summary>
internal sealed class MirrorAssets : IDisposable
{
    public MirrorAssets()
    {
        var source = AssetDatabase.FindAssetsRoot();
        Link(source, Root, except: "scenes");
        Link(Path.Combine(source, "scenes"), Path.Combine(Root, "scenes"), except: "levels");
        Directory.CreateDirectory(Levels);
        foreach (var file in Directory.GetFiles(Path.Combine(source, "scenes", "levels")))
            File.Copy(file, Path.Combine(Levels, Path.GetFileName(file)));
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "putaway-mirror-" + Guid.NewGuid().ToString("N"));

    private string Levels => Path.Combine(Root, "scenes", "levels");

    public string Source(string scenePath) => File.ReadAllText(Path.Combine(AssetDatabase.FindAssetsRoot(), scenePath));

    public void Write(string scenePath, string text) => File.WriteAllText(Path.Combine(Root, scenePath), text);

    private static void Link(string from, string to, string except)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var name = Path.GetFileName(entry);
            if (name == except) continue;
            var target = Path.Combine(to, name);
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(target, entry);
            else File.CreateSymbolicLink(target, entry);
        }
    }

    public void Dispose()
    {
        try { DeleteKeepingTargets(new DirectoryInfo(Root)); }
        catch (IOException) { }
    }

    // Links go first, by themselves, so nothing they point to is ever touched.
    private static void DeleteKeepingTargets(DirectoryInfo dir)
    {
        foreach (var entry in dir.EnumerateFileSystemInfos())
        {
            if (entry.LinkTarget != null || entry is FileInfo) entry.Delete();
            else DeleteKeepingTargets((DirectoryInfo)entry);
        }
        dir.Delete();
    }
}
