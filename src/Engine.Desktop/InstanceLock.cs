namespace PutAway.Engine.Desktop;

/// <summary>
/// One game per data folder: the first start holds an exclusive lock on a file in the folder for as long as it
/// runs, so that two games never race to write the same saves. A second start finds the lock taken, leaves a
/// request file that the first one polls to bring its window forward, and stops.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string LockFileName = "instance.lock";
    public const string RaiseFileName = "raise-window";

    private readonly FileStream _lock;
    private readonly string _raiseFile;
    private Timer? _poll;

    private InstanceLock(FileStream held, string folder)
    {
        _lock = held;
        _raiseFile = Path.Combine(folder, RaiseFileName);
    }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>, or returns null when another running game holds it (the
    /// lock is the system's, so a game that was killed holds nothing). Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the lock file cannot be made at all.
    /// </summary>
    public static InstanceLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, LockFileName);
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), folder);
        }
        catch (IOException) when (File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }
    }

    /// <summary>Asks the game that holds the lock of <paramref name="folder"/> to bring its window forward.</summary>
    public static void AskToRaise(string folder)
    {
        try { File.WriteAllText(Path.Combine(folder, RaiseFileName), Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Polls for requests of later starts twice a second; <paramref name="raise"/> runs on a pool thread.</summary>
    public void Listen(Action raise)
    {
        TryDelete();
        _poll = new Timer(_ =>
        {
            if (!File.Exists(_raiseFile)) return;
            TryDelete();
            raise();
        }, null, TimeSpan.FromMilliseconds(500), TimeSpan.FromMilliseconds(500));
    }

    private void TryDelete()
    {
        try { File.Delete(_raiseFile); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    public void Dispose()
    {
        _poll?.Dispose();
        _lock.Dispose();
    }
}
