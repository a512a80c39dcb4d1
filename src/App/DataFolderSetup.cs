using PutAway.Engine.Desktop;

namespace PutAway.App;

/// <summary>
/// The data folder as this run can use it: made if missing, checked for writing and locked against a second
/// game. When it cannot be used the game still plays, on a folder of its own under the system's temporary
/// folder for caches and reports and with preferences kept in memory, and says so once on the console and in
/// the window.
/// </summary>
public sealed class DataFolderSetup : IDisposable
{
    private DataFolderSetup(string folder, string? problem, InstanceLock? instanceLock, bool heldByAnother)
    {
        Folder = folder;
        Problem = problem;
        Lock = instanceLock;
        HeldByAnother = heldByAnother;
    }

    /// <summary>Where caches, reports and (when <see cref="Problem"/> is null) the preferences go.</summary>
    public string Folder { get; }

    /// <summary>Why the asked-for folder cannot be used, or null when it can.</summary>
    public string? Problem { get; }

    /// <summary>The lock held for this run; null when another game holds it, or the folder is not usable.</summary>
    public InstanceLock? Lock { get; }

    /// <summary>True when another running game holds the folder.</summary>
    public bool HeldByAnother { get; }

    public static DataFolderSetup Open(string folder)
    {
        var problem = Check(folder);
        if (problem != null)
        {
            var fallback = Path.Combine(Path.GetTempPath(), $"putaway-unsaved-{Environment.ProcessId}");
            Console.Error.WriteLine($"PutAway: the data folder {folder} cannot be used ({problem}); playing without saving.");
            return new DataFolderSetup(fallback, $"the data folder {folder} cannot be used ({problem})", null, false);
        }
        try
        {
            var held = InstanceLock.TryAcquire(folder);
            return new DataFolderSetup(folder, null, held, held == null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // No lock file can be made (a read-only folder): the game plays and the store says why it cannot save.
            return new DataFolderSetup(folder, null, null, false);
        }
    }

    public PreferenceStore CreatePreferences() => Problem != null
        ? new MemoryPreferenceStore(Problem)
        : new FilePreferenceStore(DataFolder.Preferences(Folder), m => Console.Error.WriteLine(m));

    private static string? Check(string folder)
    {
        if (File.Exists(folder)) return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            return Directory.Exists(folder) ? null : "it could not be made";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return ex.Message.TrimEnd('.');
        }
    }

    public void Dispose()
    {
        Lock?.Dispose();
        // The stand-in folder of a run that could not save holds only caches and events; crash reports stay.
        if (Problem == null || Directory.Exists(Path.Combine(Folder, "crashes"))) return;
        try { Directory.Delete(Folder, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
