namespace PutAway.Services.Desktop;

/// <summary>
/// A limit on a folder of reports that only ever grows: files older than <see cref="MaxAge"/> go, then the oldest
/// until at most <see cref="MaxFiles"/> files and <see cref="MaxBytes"/> bytes are left. The newest file always
/// stays. Temporary files a kill left behind (*.tmp) go too.
/// </summary>
public sealed record FolderCap(int MaxFiles, long MaxBytes, TimeSpan MaxAge)
{
    /// <summary>Crash reports: the last 50, at most 5 MB, none older than 90 days.</summary>
    public static readonly FolderCap Crashes = new(50, 5L * 1024 * 1024, TimeSpan.FromDays(90));

    /// <summary>Analytics event files (one per day): 30 days, at most 20 MB.</summary>
    public static readonly FolderCap Analytics = new(30, 20L * 1024 * 1024, TimeSpan.FromDays(30));

    /// <summary>Applies the cap to <paramref name="folder"/> as of <paramref name="now"/>; returns the files removed. Never throws.</summary>
    public int Apply(string folder, DateTime now)
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            var files = new DirectoryInfo(folder).GetFiles().OrderByDescending(f => f.LastWriteTime).ToList();
            foreach (var orphan in files.Where(f => f.Extension == ".tmp").ToList())
            {
                if (Delete(orphan)) removed++;
                files.Remove(orphan);
            }
            long bytes = 0;
            for (var i = 0; i < files.Count; i++)
            {
                var f = files[i];
                bytes += f.Length;
                var keep = i == 0 || (i < MaxFiles && bytes <= MaxBytes && now - f.LastWriteTime <= MaxAge);
                if (!keep && Delete(f)) removed++;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        return removed;
    }

    private static bool Delete(FileInfo file)
    {
        try
        {
            file.Delete();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
