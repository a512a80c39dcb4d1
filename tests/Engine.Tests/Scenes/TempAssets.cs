/*
 * Gives a test its own assets folder, which lasts until Dispose deletes it with everything inside.
 */
namespace PutAway.Engine.Tests.Scenes;

/// <summary>An assets folder in the temporary directory, for files written by a test.</summary>
public sealed class TempAssets : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Root is already set.
    /// </summary>
    public TempAssets() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "putaway-assets-" + Guid.NewGuid().ToString("N"));

    public TempAssets Write(string relative, string text)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Overwrites an existing file, which the prefetch tests rely on.
        File.WriteAllText(full, text);
        return this;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
