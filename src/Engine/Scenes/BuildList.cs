/*
 * Keeps the build's scenes in file order, so a scene's index is its position in the JSON array.
 * Load parses and validates the entries, then passes them to Add, which stores paths with forward
 * slashes; lookups scan the list and give the first match, or -1 when there is none.
 */
using System.Text.Json;

namespace PutAway.Engine;

/// <summary>The scenes of the build: index ↔ name ↔ path (relative to the assets folder).</summary>
public sealed class BuildList
{
    private readonly List<(string Name, string Path)> _entries = new();

    public int Count => _entries.Count;

    public IReadOnlyList<(string Name, string Path)> Entries => _entries;

    public void Add(string name, string path) => _entries.Add((name, path.Replace('\\', '/')));

    public int IndexOfName(string name) => _entries.FindIndex(e => e.Name == name);

    public int IndexOfPath(string path)
    {
        // Normalised as in Add, so "scenes\a.scene.json" finds "scenes/a.scene.json"; case still
        // matters.
        var p = path.Replace('\\', '/');
        return _entries.FindIndex(e => e.Path == p);
    }

    public (string Name, string Path) this[int index] => _entries[index];

    /// <summary>Reads a build list file: <c>{ "scenes": [ { "name": "Start", "path": "scenes/start.scene.json" } ] }</c>.</summary>
    public static BuildList Load(string file)
    {
        var list = new BuildList();
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var doc = JsonDocument.Parse(File.ReadAllText(file), options);
        var i = 0;
        // A missing property throws KeyNotFoundException here; a null or empty value reaches the
        // check below, which names the entry by its zero-based index.
        foreach (var e in doc.RootElement.GetProperty("scenes").EnumerateArray())
        {
            var name = e.GetProperty("name").GetString();
            var path = e.GetProperty("path").GetString();
            if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(path))
                throw new SceneFileException(file, $"scenes[{i}]", "name", "every build entry needs a name and a path");
            list.Add(name, path);
            i++;
        }
        return list;
    }
}
