using System.Text.Json;

namespace PutAway.Engine;

/// <summary>
/// Scene files read and parsed on a worker thread before they are loaded, with every template and configuration
/// asset they name (and theirs), so that the frame that loads the scene only builds it. A load takes a parsed
/// document only while the file still holds the very text that was parsed; when it changed, when the worker has not
/// got to it yet or could not read or parse it, the load reads and parses the file itself as it always did. Either
/// way it gets the same document, so a scene loads the same with or without a prefetch.
/// </summary>
public sealed class SceneFilePrefetch
{
    private readonly Func<string, string> _fullPath;
    private readonly object _lock = new();
    private Dictionary<string, (string Text, JsonDocument Doc)> _parsed = new(StringComparer.Ordinal);

    /// <param name="fullPath">Turns a path relative to the assets folder into a full one.</param>
    public SceneFilePrefetch(Func<string, string> fullPath) => _fullPath = fullPath;

    /// <summary>Documents parsed ahead and not taken yet.</summary>
    public int Count
    {
        get
        {
            lock (_lock) return _parsed.Count;
        }
    }

    /// <summary>True while the document of <paramref name="file"/> (relative to the assets folder) waits to be taken.</summary>
    public bool Holds(string file)
    {
        lock (_lock) return _parsed.ContainsKey(file);
    }

    /// <summary>
    /// Starts parsing the scene file at <paramref name="scenePath"/> (relative to the assets folder) and the files it
    /// names on a worker, except those in <paramref name="known"/> (already loaded, so no load reads them again). What
    /// an earlier start parsed and no load took is dropped: that scene did not come.
    /// </summary>
    public Task Start(string scenePath, IEnumerable<string>? known = null)
    {
        var batch = new Dictionary<string, (string, JsonDocument)>(StringComparer.Ordinal);
        var seen = new HashSet<string>(known ?? [], StringComparer.Ordinal);
        seen.Remove(scenePath);
        lock (_lock)
        {
            Drop(_parsed);
            _parsed = batch;
        }
        return Task.Run(() => ParseAll(scenePath, batch, seen));
    }

    // Documents hold pooled buffers: give them back rather than leave them to the collector.
    private static void Drop(Dictionary<string, (string Text, JsonDocument Doc)> batch)
    {
        foreach (var (_, doc) in batch.Values) doc.Dispose();
        batch.Clear();
    }

    private void ParseAll(string scenePath, Dictionary<string, (string, JsonDocument)> batch, HashSet<string> seen)
    {
        var files = new Stack<string>();
        files.Push(scenePath);
        while (files.Count > 0)
        {
            var file = files.Pop();
            if (!seen.Add(file)) continue;
            string text;
            JsonDocument doc;
            try
            {
                text = File.ReadAllText(_fullPath(file));
                doc = JsonDocument.Parse(text, SceneJson.Options);
            }
            // The load reads it again and reports the error as it always did.
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or JsonException)
            {
                continue;
            }
            FindNamedFiles(doc.RootElement, files);
            lock (_lock)
            {
                // A later start replaced this batch: nobody will take it.
                if (!ReferenceEquals(_parsed, batch))
                {
                    doc.Dispose();
                    return;
                }
                batch[file] = (text, doc);
            }
        }
    }

    // Templates and configuration assets are named by their paths in string values anywhere in a file.
    private static void FindNamedFiles(JsonElement e, Stack<string> files)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject()) FindNamedFiles(p.Value, files);
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) FindNamedFiles(item, files);
                break;
            case JsonValueKind.String:
                var s = e.GetString()!;
                if ((s.EndsWith(".template.json", StringComparison.Ordinal) || s.EndsWith(".asset.json", StringComparison.Ordinal))
                    && !s.Contains("..", StringComparison.Ordinal) && !Path.IsPathRooted(s))
                    files.Push(s.Replace('\\', '/'));
                break;
        }
    }

    /// <summary>
    /// The document of <paramref name="file"/> (relative to the assets folder), parsed ahead when the file is unchanged
    /// since, else read and parsed now; errors as <see cref="SceneJson.Parse"/>. The caller owns the document.
    /// </summary>
    public JsonDocument Parse(string file)
    {
        var text = SceneJson.ReadText(_fullPath(file), file);
        (string Text, JsonDocument Doc) ahead;
        lock (_lock)
            if (!_parsed.Remove(file, out ahead)) return SceneJson.ParseText(text, file);
        if (string.Equals(ahead.Text, text, StringComparison.Ordinal)) return ahead.Doc;
        ahead.Doc.Dispose();
        return SceneJson.ParseText(text, file);
    }
}
