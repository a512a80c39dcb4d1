using System.Globalization;
using System.Text.Json;

namespace PutAway.Engine;

/// <summary>
/// A preference store in a JSON file. A flush writes a temporary file, syncs it to disk and renames it over the
/// old one, keeping the previous file as a backup, so a crash at any point leaves either the old or the new
/// entries readable. Loading falls back to the backup when the main file is missing or unreadable.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    private readonly Action<string>? _warn;

    public FilePreferenceStore(string path, Action<string>? warn = null)
    {
        FilePath = Path.GetFullPath(path);
        _warn = warn;
        Load();
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    public string TempPath => FilePath + ".tmp";

    private void Load()
    {
        if (TryLoad(FilePath)) return;
        if (File.Exists(FilePath)) _warn?.Invoke($"Preferences file {FilePath} is unreadable; using its backup.");
        if (TryLoad(BackupPath)) return;
        if (File.Exists(BackupPath)) _warn?.Invoke($"Preferences backup {BackupPath} is unreadable too; starting empty.");
        // A first flush cut short before its rename leaves only the temporary file; a complete one is the newest data.
        else if (!File.Exists(FilePath) && TryLoad(TempPath)) _warn?.Invoke($"Preferences recovered from {TempPath}.");
    }

    private bool TryLoad(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            Entries.Clear();
            foreach (var p in doc.RootElement.GetProperty("entries").EnumerateObject())
            {
                var type = p.Value.GetProperty("t").GetString();
                var v = p.Value.GetProperty("v");
                Entries[p.Name] = type switch
                {
                    "int" => new Entry(EntryKind.Int, v.GetInt64(), 0, null),
                    "float" => new Entry(EntryKind.Float, 0, v.GetSingle(), null),
                    "string" => new Entry(EntryKind.String, 0, 0, v.GetString() ?? ""),
                    _ => throw new JsonException($"Unknown entry type '{type}'."),
                };
            }
            return true;
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException)
        {
            Entries.Clear();
            return false;
        }
    }

    public override void Flush()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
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
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath)) File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
        else File.Move(TempPath, FilePath);
        IsDirty = false;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"prefs {FilePath} ({Entries.Count} entries)");
}
