/*
 * Checks which files FolderCap deletes under limits of 50 files, 5 MiB and 90 days. A short
 * pattern describes the files to create, and the survivors must be exactly the newest ones
 * expected.
 */
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Telemetry;

public sealed class FolderCapTests : IDisposable
{
    /// <summary>
    /// Passed to Apply as the present, so ages do not depend on the machine's clock.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 30, 12, 0, 0);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "putaway-cap-" + Guid.NewGuid().ToString("N"));

    // "count x size@age-in-days" per group of files; the newest file is the first one.
    [Theory]
    [InlineData("60x10@0", 50)]
    [InlineData("10x10@10 10x10@100", 10)]
    [InlineData("1x10@400", 1)]
    [InlineData("8x1048576@1", 5)]
    [InlineData("3x10@0 2x10@0.tmp", 3)]
    public void Old_many_or_large_reports_go_oldest_first_and_the_newest_always_stays(string files, int kept)
    {
        Directory.CreateDirectory(_folder);
        var made = new List<string>();
        var n = 0;
        foreach (var group in files.Split(' '))
        {
            var count = int.Parse(group[..group.IndexOf('x')]);
            var size = int.Parse(group[(group.IndexOf('x') + 1)..group.IndexOf('@')]);
            var tail = group[(group.IndexOf('@') + 1)..];
            var temporary = tail.EndsWith(".tmp");
            var age = double.Parse(temporary ? tail[..^4] : tail, System.Globalization.CultureInfo.InvariantCulture);
            for (var i = 0; i < count; i++, n++)
            {
                // Three digits make name order equal creation order, so the sorted listing can be
                // compared with the list directly.
                var path = Path.Combine(_folder, $"crash-{n:000}.txt" + (temporary ? ".tmp" : ""));
                File.WriteAllBytes(path, new byte[size]);
                // Each file is a minute older than the one before, so no two share a time.
                File.SetLastWriteTime(path, Now.AddDays(-age).AddMinutes(-n));
                // Temporary files stay off the list, so the test expects them all to be deleted.
                if (!temporary) made.Add(path);
            }
        }

        new FolderCap(50, 5L * 1024 * 1024, TimeSpan.FromDays(90)).Apply(_folder, Now);

        var left = Directory.GetFiles(_folder).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(made.Take(kept), left);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
