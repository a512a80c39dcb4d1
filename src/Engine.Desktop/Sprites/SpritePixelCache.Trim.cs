namespace PutAway.Engine.Desktop.Sprites;

// The cache keeps one set of files per window size the game was ever drawn at, so it is trimmed: least recently
// used entries go first (a read marks its file used), and temporary files a killed process left behind go at
// start. Temporary files younger than OrphanAge may belong to a writer that is still running.
public sealed partial class SpritePixelCache
{
    /// <summary>Default size the cache is trimmed to stay under: 256 MB.</summary>
    public const long DefaultCapBytes = 256L * 1024 * 1024;

    private const string TempSuffix = ".tmp";
    private static readonly TimeSpan OrphanAge = TimeSpan.FromMinutes(10);
    private long _writtenSinceTrim;
    private int _trimming;

    /// <summary>Largest total size of the entries; a trim removes the least recently used down to 80 % of it.</summary>
    public long CapBytes { get; init; } = DefaultCapBytes;

    /// <summary>Runs <see cref="Trim"/> on a worker thread unless one is already running.</summary>
    public void TrimInBackground()
    {
        if (Interlocked.Exchange(ref _trimming, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try
            {
                Trim(DateTime.UtcNow);
            }
            finally
            {
                Volatile.Write(ref _trimming, 0);
            }
        }, null);
    }

    /// <summary>
    /// Deletes temporary files older than ten minutes and, when the entries add up to more than
    /// <see cref="CapBytes"/>, the least recently used ones until they fit in 80 % of it. Disk trouble is ignored.
    /// Returns the bytes the entries take afterwards.
    /// </summary>
    public long Trim(DateTime utcNow)
    {
        Interlocked.Exchange(ref _writtenSinceTrim, 0);
        List<FileInfo> entries = [];
        long total = 0;
        try
        {
            if (!Directory.Exists(Folder)) return 0;
            foreach (var file in new DirectoryInfo(Folder).EnumerateFiles())
            {
                if (file.Name.EndsWith(TempSuffix, StringComparison.Ordinal))
                {
                    if (utcNow - file.LastWriteTimeUtc > OrphanAge) TryDelete(file.FullName);
                    continue;
                }
                entries.Add(file);
                total += file.Length;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return total;
        }
        if (total <= CapBytes) return total;
        entries.Sort((a, b) => LastUsed(a).CompareTo(LastUsed(b)));
        var goal = CapBytes / 5 * 4;
        foreach (var file in entries)
        {
            if (total <= goal) break;
            TryDelete(file.FullName);
            total -= file.Length;
        }
        return total;
    }

    // A new file's access time is its creation time; reads move it on (see Touch).
    private static DateTime LastUsed(FileInfo file) => file.LastAccessTimeUtc;

    // Access times are not kept by every mount (noatime, relatime), so a read sets its own.
    private static void Touch(string path)
    {
        try
        {
            File.SetLastAccessTimeUtc(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void Wrote(long bytes)
    {
        if (Interlocked.Add(ref _writtenSinceTrim, bytes) > CapBytes / 8) TrimInBackground();
    }
}
