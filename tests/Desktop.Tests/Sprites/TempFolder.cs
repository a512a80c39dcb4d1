/*
 * Gives a test its own uniquely named directory with helpers that write files into it, and deletes
 * everything on Dispose.
 */
namespace PutAway.Desktop.Tests.Sprites;

internal sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor body, so Path is already set here.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "putaway-sprites-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Does not create subfolders; a name containing one needs it to exist already.
    /// </summary>
    public string File(string name, string text)
    {
        var file = System.IO.Path.Combine(Path, name);
        System.IO.File.WriteAllText(file, text);
        return file;
    }

    public string File(string name, byte[] bytes)
    {
        var file = System.IO.Path.Combine(Path, name);
        System.IO.File.WriteAllBytes(file, bytes);
        return file;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
