using System.Globalization;
using System.Text.Json;

namespace PutAway.Engine;

/// <summary>
/// A preference store in a JSON file. A flush writes a temporary file, syncs it, renames it over the old one
/// and syncs the folder, keeping a copy of the previous file as a backup, so a kill at any point leaves the old
/// or the new entries readable. Loading reads entry by entry: a damaged file gives up only its bad entries
/// (the backup fills them in where it can) and is kept beside as it was, under its name and the time, so that no
/// later flush overwrites it. Only regular files of at most <see cref="MaxFileBytes"/> are read.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    /// <summary>The largest file read or written; the game's own entries take a few kilobytes.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly Action<string>? _warn;
    private readonly Func<DateTime> _now;
    private readonly object _writeGate = new();
    private readonly object _pendingGate = new();
    private (byte[] Bytes, long Sequence)? _pending;
    private Task? _writer;
    private long _sequence;
    private long _written;
    private bool _backupWarned;

    public FilePreferenceStore(string path, Action<string>? warn = null, Func<DateTime>? now = null)
    {
        FilePath = Path.GetFullPath(path);
        _warn = warn;
        _now = now ?? (() => DateTime.Now);
        Load();
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    public string TempPath => FilePath + ".tmp";

    /// <summary>Raised after every write that reached the disk, on the thread that wrote it.</summary>
    public event Action? Saved;

    /// <summary>Where the damaged file found at start was kept, or null when it read cleanly.</summary>
    public string? SetAsidePath { get; private set; }

    private void Load()
    {
        var main = Read(FilePath);
        if (main == null)
        {
            // A flush cut short between its two renames leaves the newest entries complete in the temporary file.
            if (Read(TempPath) is { Problem: null } temp)
            {
                Take(temp.Entries);
                _warn?.Invoke($"Preferences recovered from {TempPath}.");
                Flush();
            }
            else if (Read(BackupPath) is { } backup) Take(backup.Entries);
        }
        else if (main.Problem == null) Take(main.Entries);
        else
        {
            Take(main.Entries);
            var filled = 0;
            if (Read(BackupPath) is { } backup)
                foreach (var (key, entry) in backup.Entries)
                    if (Entries.TryAdd(key, entry)) filled++;
            SetAsidePath = SetAside(FilePath);
            var kept = SetAsidePath != null ? $" The file as it was is kept at {SetAsidePath}." : "";
            var fromBackup = filled > 0 ? $"; using its backup for {filled} more" : "";
            _warn?.Invoke($"Preferences file {FilePath} could not be read whole ({main.Problem}); kept {main.Entries.Count} entries{fromBackup}.{kept}");
            // Written now, so that the next start finds what was saved here rather than an older backup.
            IsDirty = true;
            Flush();
        }
        // A temporary file left by a kill is never newer than what was just read.
        TryDelete(TempPath);
    }

    private void Take(IReadOnlyDictionary<string, Entry> entries)
    {
        foreach (var (key, entry) in entries) Entries[key] = entry;
    }

    /// <summary>The file's entries and problem, or null when there is no such file.</summary>
    private static PreferenceFileReader? Read(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return null;
        try
        {
            return PreferenceFileReader.Parse(SafeFile.ReadAllBytes(path, MaxFileBytes));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return PreferenceFileReader.Unreadable(ex.Message);
        }
    }

    private string? SetAside(string path)
    {
        var stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 1; n < 100; n++)
        {
            var aside = $"{path}.damaged-{stamp}" + (n > 1 ? $"-{n}" : "");
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                if (Directory.Exists(path)) Directory.Move(path, aside);
                else File.Move(path, aside);
                return aside;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    public override void Flush() => Write(Snapshot());

    public override void FlushSoon()
    {
        var job = Snapshot();
        lock (_pendingGate)
        {
            _pending = job;
            if (_writer != null) return;
            _writer = Task.Run(DrainPending);
        }
    }

    public override void WaitForWrites()
    {
        while (true)
        {
            Task? writer;
            lock (_pendingGate) writer = _writer;
            if (writer == null) return;
            writer.Wait();
        }
    }

    private void DrainPending()
    {
        while (true)
        {
            (byte[] Bytes, long Sequence) job;
            lock (_pendingGate)
            {
                if (_pending == null)
                {
                    _writer = null;
                    return;
                }
                job = _pending.Value;
                _pending = null;
            }
            Write(job);
        }
    }

    private (byte[] Bytes, long Sequence) Snapshot()
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", 1);
            writer.WriteStartObject("entries");
            foreach (var (key, e) in Entries.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (e.Kind)
                {
                    case EntryKind.Int: writer.WriteString("t", "int"); writer.WriteNumber("v", e.Int); break;
                    case EntryKind.Float:
                        writer.WriteString("t", "float");
                        writer.WriteNumber("v", float.IsFinite(e.Float) ? e.Float : 0f);
                        break;
                    default: writer.WriteString("t", "string"); writer.WriteString("v", e.Text); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        IsDirty = false;
        return (buffer.ToArray(), Interlocked.Increment(ref _sequence));
    }

    private void Write((byte[] Bytes, long Sequence) job)
    {
        lock (_writeGate)
        {
            // A newer copy already reached the disk.
            if (job.Sequence <= _written) return;
            try
            {
                WriteFile(job.Bytes);
                _written = job.Sequence;
                if (SaveProblem != null) _warn?.Invoke($"Preferences are saved to {FilePath} again.");
                SaveProblem = null;
                Saved?.Invoke();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                IsDirty = true;
                if (SaveProblem != ex.Message) _warn?.Invoke($"Preferences cannot be saved: {ex.Message}");
                SaveProblem = ex.Message;
            }
        }
    }

    private void WriteFile(byte[] bytes)
    {
        if (bytes.Length > MaxFileBytes)
            throw new IOException($"the settings would take {bytes.Length / (1024 * 1024)} MB, more than the {MaxFileBytes / (1024 * 1024)} MB a settings file may be");
        var folder = Path.GetDirectoryName(FilePath)!;
        Directory.CreateDirectory(folder);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath)) KeepBackup();
        File.Move(TempPath, FilePath, overwrite: true);
        SafeFile.SyncFolder(folder);
    }

    // The backup is a copy, so that the main file is replaced in one rename and is never missing.
    private void KeepBackup()
    {
        try
        {
            File.Copy(FilePath, BackupPath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_backupWarned) _warn?.Invoke($"Preferences are saved without a backup: {ex.Message}");
            _backupWarned = true;
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"prefs {FilePath} ({Entries.Count} entries)");
}
