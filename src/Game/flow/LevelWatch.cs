using System.Text.RegularExpressions;

namespace PutAway.Game;

/// <summary>
/// The designer's watch (<c>--watch</c>): reloads the open scene when its file, or a sprite, template or level
/// config the file names, changes on disk. The files are looked at a few times a second, and a reload waits until
/// they have been quiet for <see cref="quietSeconds"/>, so an editor's burst of writes reloads once. A file that
/// does not load leaves the load-error screen up over the last good scene and the watch goes on, so the next good
/// save brings the level back.
/// </summary>
public sealed partial class LevelWatch : Component, IUpdatable
{
    public float pollSeconds = 0.25f;
    public float quietSeconds = 0.3f;

    private readonly Dictionary<string, (DateTime Written, long Length)> _stamps = new();
    private string? _path;
    private int _buildIndex = -1;
    private double _nextPoll;
    private double _changedAt = -1;
    private readonly List<string> _changed = new();

    /// <summary>The scene file watched now, relative to the assets folder.</summary>
    public string? WatchedPath => _path;

    /// <summary>Every file watched now: the scene file and what it names.</summary>
    public IReadOnlyCollection<string> WatchedFiles => _stamps.Keys;

    /// <summary>Reloads asked for so far.</summary>
    public int Reloads { get; private set; }

    public static LevelWatch Install(GameRuntime runtime)
    {
        var o = runtime.CreateObject("LevelWatch");
        o.DontDestroyOnLoad();
        return o.AddComponent<LevelWatch>();
    }

    public void Update()
    {
        var now = Runtime.Clock.RealtimeSeconds;
        if (now < _nextPoll) return;
        _nextPoll = now + pollSeconds;
        var active = Runtime.Scenes.ActiveScene;
        // A failed reload leaves the old scene active under the same path, so the watch stays on the broken file.
        if (active.Path is { } path && path != _path) Watch(path, active.BuildIndex);
        if (_path == null) return;
        if (Poll()) _changedAt = now;
        else if (_changedAt >= 0 && now - _changedAt >= quietSeconds) Reload();
    }

    private void Watch(string path, int buildIndex)
    {
        _path = path;
        _buildIndex = buildIndex;
        _stamps.Clear();
        _changedAt = -1;
        _stamps[path] = Stamp(path);
        foreach (var file in NamedFiles(path)) _stamps[file] = Stamp(file);
    }

    // True when a file changed since the last look; the changed ones are kept to be read afresh.
    private bool Poll()
    {
        var any = false;
        foreach (var (file, stamp) in _stamps.ToList())
        {
            var now = Stamp(file);
            if (now == stamp) continue;
            _stamps[file] = now;
            if (!_changed.Contains(file)) _changed.Add(file);
            any = true;
        }
        return any;
    }

    private void Reload()
    {
        _changedAt = -1;
        foreach (var file in _changed) Runtime.Assets.Forget(file);
        Runtime.Log.Info($"--watch: {string.Join(", ", _changed)} changed; reloading {_path}");
        _changed.Clear();
        Reloads++;
        if (_buildIndex >= 0) Runtime.Scenes.LoadScene(_buildIndex);
        else Runtime.Scenes.LoadScene(_path!);
        // The file may name other sprites now.
        Watch(_path!, _buildIndex);
    }

    private IEnumerable<string> NamedFiles(string path)
    {
        string text;
        try { text = File.ReadAllText(Runtime.Assets.FullPath(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { yield break; }
        foreach (Match m in Named().Matches(text)) yield return m.Groups[1].Value;
    }

    private (DateTime, long) Stamp(string relative)
    {
        var info = new FileInfo(Runtime.Assets.FullPath(relative));
        try { return info.Exists ? (info.LastWriteTimeUtc, info.Length) : (DateTime.MinValue, -1); }
        catch (IOException) { return (DateTime.MinValue, -1); }
    }

    [GeneratedRegex("\"((?:sprites|templates|levels)/[^\"]+\\.(?:svg|png|json))\"")]
    private static partial Regex Named();
}
