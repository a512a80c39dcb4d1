using System.Globalization;

namespace PutAway.Engine.Desktop;

/// <summary>
/// One game per data folder: the first start holds an exclusive lock on a file in the folder for as long as it
/// runs, so that two games never race to write the same saves. A second start finds the lock taken, leaves a
/// request file that the first one polls to bring its window forward (and to count the notification the second
/// start came from as opened), and stops.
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

    /// <summary>
    /// Asks the game that holds the lock of <paramref name="folder"/> to bring its window forward and, when this
    /// start came from a notification, to count that notification as opened.
    /// </summary>
    public static void AskToRaise(string folder, int? fromNotification = null)
    {
        var request = Path.Combine(folder, RaiseFileName);
        var text = Environment.ProcessId.ToString(CultureInfo.InvariantCulture)
            + (fromNotification is { } id ? "\nnotification " + id.ToString(CultureInfo.InvariantCulture) : "");
        // Written aside and moved in, so the poll never reads half a request.
        var part = request + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.WriteAllText(part, text);
            File.Move(part, request, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(part); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Polls for requests of later starts twice a second; <paramref name="raise"/> runs on a pool thread with the
    /// notification the later start came from, or null.
    /// </summary>
    public void Listen(Action<int?> raise)
    {
        TryDelete();
        _poll = new Timer(_ =>
        {
            if (!File.Exists(_raiseFile)) return;
            var notification = ReadNotification();
            TryDelete();
            raise(notification);
        }, null, TimeSpan.FromMilliseconds(500), TimeSpan.FromMilliseconds(500));
    }

    private int? ReadNotification()
    {
        try
        {
            foreach (var line in File.ReadLines(_raiseFile))
                if (line.StartsWith("notification ", StringComparison.Ordinal)
                    && int.TryParse(line.AsSpan("notification ".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                    return id;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        return null;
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
