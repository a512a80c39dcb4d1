/*
 * Writes the given files under a fresh, uniquely named folder in the system temp directory and
 * only then opens a test host on it, so the host finds them from the start; disposal closes the
 * host before deleting the folder it reads from.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Animation;

/// <summary>A throw-away assets folder with a test host reading from it.</summary>
internal sealed class TempAssets : IDisposable
{
    public TempAssets(params (string Path, string Json)[] files)
    {
        Root = Path.Combine(Path.GetTempPath(), "putaway-anim-" + Guid.NewGuid().ToString("N"));
        foreach (var (path, json) in files)
        {
            var full = Path.Combine(Root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, json);
        }
        Host = new TestHost(assetsRoot: Root);
    }

    public string Root { get; }
    public TestHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
