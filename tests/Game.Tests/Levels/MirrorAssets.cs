namespace PutAway.Game.Tests.Levels;

/// <summary>
/// An assets folder in the temporary directory that links to the game's assets, except for the level scene
/// files and the sprite folders named, which are copies a test may overwrite.
/// </summary>
internal sealed class MirrorAssets : IDisposable
{
    public MirrorAssets(params string[] copiedSpriteFolders)
    {
        var source = AssetDatabase.FindAssetsRoot();
        Link(source, Root, copiedSpriteFolders.Length > 0 ? ["scenes", "sprites"] : ["scenes"]);
        Link(Path.Combine(source, "scenes"), Path.Combine(Root, "scenes"), ["levels"]);
        Copy(Path.Combine(source, "scenes", "levels"), Levels);
        if (copiedSpriteFolders.Length == 0) return;
        Link(Path.Combine(source, "sprites"), Path.Combine(Root, "sprites"), copiedSpriteFolders);
        foreach (var folder in copiedSpriteFolders)
            Copy(Path.Combine(source, "sprites", folder), Path.Combine(Root, "sprites", folder));
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "putaway-mirror-" + Guid.NewGuid().ToString("N"));

    private string Levels => Path.Combine(Root, "scenes", "levels");

    public string Source(string scenePath) => File.ReadAllText(Path.Combine(AssetDatabase.FindAssetsRoot(), scenePath));

    /// <summary>Writes a scene file of the mirror; a file that links back to the game's assets is replaced, never written through.</summary>
    public void Write(string scenePath, string text)
    {
        var path = Path.Combine(Root, scenePath);
        if (!Path.GetFullPath(path).StartsWith(Levels + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"{scenePath} lies in a linked folder of the mirror: write it under scenes/levels.", nameof(scenePath));
        if (File.Exists(path) && new FileInfo(path).LinkTarget != null) File.Delete(path);
        File.WriteAllText(path, text);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    private static void Link(string from, string to, string[] except)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var name = Path.GetFileName(entry);
            if (except.Contains(name)) continue;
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
