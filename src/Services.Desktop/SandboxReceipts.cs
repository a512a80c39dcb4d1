using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// The test store's receipts: <c>store/receipts.json</c> in the data folder, one entry per purchase the player
/// confirmed. Every write goes to a temporary file that then replaces the old one, so a crash leaves either
/// the old list or the new one. An unreadable file is kept aside (never overwritten) and a new list starts.
/// Without a data folder the receipts live in memory only.
/// </summary>
public sealed partial class SandboxReceipts
{
    private readonly List<SandboxReceipt> _receipts = new();
    private bool _read;

    public SandboxReceipts(string? dataFolder) =>
        FilePath = dataFolder == null ? null : Path.Combine(dataFolder, "store", "receipts.json");

    /// <summary>The receipts file, or null when they are kept in memory.</summary>
    public string? FilePath { get; }

    public IReadOnlyList<SandboxReceipt> All
    {
        get
        {
            ReadOnce();
            return _receipts;
        }
    }

    /// <summary>Adds a receipt and writes the file; false (with the reason logged, and nothing added) when it cannot be written.</summary>
    public bool TryAdd(SandboxReceipt receipt, out string error)
    {
        ReadOnce();
        _receipts.Add(receipt);
        if (TryWrite(out error)) return true;
        _receipts.RemoveAt(_receipts.Count - 1);
        return false;
    }

    private void ReadOnce()
    {
        if (_read) return;
        _read = true;
        if (FilePath == null || !File.Exists(FilePath)) return;
        try
        {
            var file = JsonSerializer.Deserialize(File.ReadAllText(FilePath), ReceiptsJson.Default.ReceiptsFile);
            foreach (var r in file?.Receipts ?? new List<SandboxReceipt>())
                if (!string.IsNullOrEmpty(r.ProductId)) _receipts.Add(r);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = FilePath + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            Log.Error($"Store: the receipts in {FilePath} are unreadable ({ex.Message}); they are kept as {aside}.");
            try { File.Move(FilePath, aside); }
            catch (IOException) { }
        }
    }

    private bool TryWrite(out string error)
    {
        error = "";
        if (FilePath == null) return true;
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, new ReceiptsFile { Receipts = _receipts }, ReceiptsJson.Default.ReceiptsFile);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            Log.Error($"Store: could not write the receipts to {FilePath}: {ex.Message}");
            try { File.Delete(temp); }
            catch (IOException) { }
            return false;
        }
    }

    private sealed class ReceiptsFile
    {
        public List<SandboxReceipt> Receipts { get; set; } = new();
    }

    // Serialisation code made at build time, in the receipts' own camel-case form with enums by name.
    [JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true)]
    [JsonSerializable(typeof(ReceiptsFile))]
    private sealed partial class ReceiptsJson : JsonSerializerContext;
}
