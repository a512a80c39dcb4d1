using System.Text.Json;
using System.Text.Json.Serialization;

namespace PutAway.Services.Desktop;

/// <summary>
/// The notifications the game has scheduled, kept in <c>notifications/schedule.json</c> of the data folder.
/// Written whole to a temporary file and moved over the old one, so a crash never leaves half a file; a file
/// that cannot be read is set aside as <c>schedule.json.bad</c> and an empty schedule starts.
/// </summary>
public sealed class NotificationSchedule
{
    public int NextId { get; set; } = 1000;
    public List<ScheduledEntry> Items { get; set; } = new();

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "notifications", "schedule.json");

    public ScheduledEntry? Find(int id) => Items.Find(e => e.Id == id);

    public static NotificationSchedule Load(string path, Action<string>? warn = null)
    {
        if (!File.Exists(path)) return new NotificationSchedule();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), NotificationScheduleJson.Default.NotificationSchedule) ?? new NotificationSchedule();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"The notification schedule {path} is unreadable ({ex.Message}); it is kept as {path}.bad and a new one starts.");
            try
            {
                File.Move(path, path + ".bad", overwrite: true);
            }
            catch (IOException)
            {
            }
            return new NotificationSchedule();
        }
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + "." + Environment.ProcessId + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, this, NotificationScheduleJson.Default.NotificationSchedule);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}

/// <summary>One scheduled notification: texts, local fire time, intent data and whether it was shown.</summary>
public sealed class ScheduledEntry
{
    public int Id { get; set; }
    public string Title { get; set; } = "";
    public string Text { get; set; } = "";
    public DateTime FireTime { get; set; }
    public string IntentData { get; set; } = "{}";
    public bool Delivered { get; set; }
}

// Serialisation code made at build time.
[JsonSourceGenerationOptions(WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(NotificationSchedule))]
internal sealed partial class NotificationScheduleJson : JsonSerializerContext;
