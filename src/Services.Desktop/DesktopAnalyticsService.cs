using System.Globalization;
using System.Text;
using System.Text.Json;
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// Analytics on the desktop: each event becomes one JSON line
/// (<c>{"time": local ISO-8601, "event": name, "params": {...}}</c>) appended to
/// <c>analytics/events-yyyy-MM-dd.jsonl</c> in the data folder, and is written to the debug log. An event that
/// cannot be written (full disk, locked file, unwritable folder) is logged and dropped; it never throws.
/// </summary>
public sealed class DesktopAnalyticsService : IAnalyticsService
{
    // The lines are read by people and tools, not embedded in HTML: keep "+" and non-ASCII letters as they are.
    private static readonly JsonWriterOptions LineOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object _gate = new();
    private readonly IClock? _clock;
    private bool _dropWarned;

    /// <param name="dataFolder">The game's data folder; events go to its "analytics" folder.</param>
    /// <param name="clock">Time of the events; by default the current runtime's clock, else the system clock.</param>
    public DesktopAnalyticsService(string dataFolder, IClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Folder = Path.Combine(dataFolder, "analytics");
        _clock = clock;
    }

    public string Folder { get; }

    /// <summary>The file that events of <paramref name="day"/> go to.</summary>
    public string FileFor(DateTime day) => Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"events-{day:yyyy-MM-dd}.jsonl"));

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var now = _clock?.LocalNow ?? GameRuntime.CurrentOrNull?.Clock.LocalNow ?? DateTime.Now;
        var line = FormatLine(now, name, parameters ?? Array.Empty<AnalyticsParameter>());
        Log.Info("Analytics: " + line);
        var path = FileFor(now);
        try
        {
            lock (_gate) Append(path, Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception ex)
        {
            // A folder that refuses one event refuses them all; say so once, then only in the debug log.
            var note = $"Analytics event '{name}' dropped: could not write {path}: {ex.Message}";
            if (_dropWarned) Log.Info(note);
            else Log.Warning(note);
            _dropWarned = true;
        }
    }

    internal static string FormatLine(DateTime now, string name, AnalyticsParameter[] parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, LineOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", new DateTimeOffset(now).ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var p in parameters)
            {
                if (!p.IsNumber) json.WriteString(p.Name, p.Text);
                else if (double.IsFinite(p.Number)) json.WriteNumber(p.Name, p.Number);
                else json.WriteNull(p.Name);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // A line that fails half-way is cut off again, so the file never holds a broken line.
    private void Append(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Folder);
        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        var start = file.Seek(0, SeekOrigin.End);
        try
        {
            file.Write(bytes);
            file.Flush();
        }
        catch
        {
            try { file.SetLength(start); }
            catch (IOException) { }
            throw;
        }
    }
}
