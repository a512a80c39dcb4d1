/*
 * Tests FilePreferenceStore against real files: what survives a restart, an interrupted write, or
 * something unusable at the file's path. A restart is imitated by calling Open again on the same
 * path, so a value read from the new store has come from disk. The store works with a main file, a
 * temporary file and a backup, and the tests put these into particular states by hand before
 * reopening. Both kinds of store share one warning list, which some tests require to stay empty.
 */
namespace PutAway.Engine.Tests.Prefs;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "putaway-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = new();

    private string MainFile => Path.Combine(_dir, "prefs.json");

    private FilePreferenceStore Open() => new(MainFile, _warnings.Add);

    /// <summary>Two flushes: "v" is 1 in the backup and 2 in the main file.</summary>
    private FilePreferenceStore TwoVersions()
    {
        var store = Open();
        store.SetInt("v", 1);
        store.Flush();
        store.SetInt("v", 2);
        store.Flush();
        return store;
    }

    [Fact]
    public void Flushed_entries_survive_a_restart_with_their_types()
    {
        var store = Open();
        // The values are ones a careless format would lose: the lowest int, a float with no exact
        // binary form, and text with quotes and a non-ASCII letter.
        store.SetInt("i", int.MinValue);
        store.SetFloat("f", 0.1f);
        store.SetString("s", "a \"quoted\" ü");
        store.Flush();
        Assert.False(store.IsDirty);

        var reopened = Open();
        Assert.Equal((int.MinValue, 0.1f, "a \"quoted\" ü"), (reopened.GetInt("i"), reopened.GetFloat("f"), reopened.GetString("s")));
        Assert.Equal(0, reopened.GetInt("f"));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// The number is the version of "v" expected after reopening: 2 from the main file, 1 from the
    /// backup, and 0, GetInt's default, when neither can be read.
    /// </summary>
    [Theory]
    [InlineData("stale temporary file", 2)]
    [InlineData("main file removed", 1)]
    [InlineData("main file corrupt", 1)]
    [InlineData("main file empty", 1)]
    [InlineData("both corrupt", 0)]
    public void Interrupted_or_damaged_writes_fall_back_to_the_last_readable_version(string damage, int expected)
    {
        var store = TwoVersions();
        switch (damage)
        {
            // A write cut off halfway through value 3. The main file is whole, so the leftover
            // must be ignored and 2 returned.
            case "stale temporary file": File.WriteAllText(store.TempPath, "{\"version\":1,\"entries\":{\"v\":{\"t\":\"int\",\"v\":3"); break;
            case "main file removed": File.Delete(MainFile); break;
            case "main file corrupt": File.WriteAllText(MainFile, "{ not json"); break;
            case "main file empty": File.WriteAllText(MainFile, ""); break;
            default:
                File.WriteAllText(MainFile, "{ not json");
                // Valid JSON, but an array where an object is needed, so the backup is unusable in
                // a different way from the main file.
                File.WriteAllText(store.BackupPath, "[]");
                break;
        }

        var reopened = Open();

        Assert.Equal(expected, reopened.GetInt("v"));
        // A leftover temporary file or a missing main file is recovered silently; unreadable
        // content must produce a warning.
        Assert.Equal(damage is "stale temporary file" or "main file removed", _warnings.Count == 0);
        reopened.SetInt("w", 1);
        reopened.Flush();
        Assert.Equal(1, Open().GetInt("w"));
    }

    [Fact]
    public void First_flush_cut_short_before_its_rename_is_recovered_from_the_temporary_file()
    {
        var store = Open();
        store.SetString("s", "kept");
        store.Flush();
        // Recreates the moment before the first rename: complete content under the temporary name
        // and no main file. Unlike the cut-off leftover above, this one must be used.
        File.Move(MainFile, store.TempPath);

        Assert.Equal("kept", Open().GetString("s"));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("link to /dev/urandom")]
    [InlineData("folder")]
    [InlineData("larger than the cap")]
    public async Task Odd_things_in_place_of_the_file_start_empty_at_once_and_are_kept_aside(string setup)
    {
        // No store has flushed yet, so the folder has to be made here.
        Directory.CreateDirectory(_dir);
        switch (setup)
        {
            // Opening a fifo for reading blocks until a writer appears, and /dev/urandom never
            // reaches an end, so a plain read of either would hang the start.
            case "fifo": await System.Diagnostics.Process.Start("mkfifo", MainFile).WaitForExitAsync(); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(MainFile, "/dev/urandom"); break;
            case "folder": Directory.CreateDirectory(MainFile); break;
            default:
                using (var f = File.Create(MainFile)) f.SetLength(FilePreferenceStore.MaxFileBytes + 1);
                break;
        }

        // Opened on another thread with a time limit, so a store that blocks fails the test after
        // 10 seconds instead of hanging the run.
        var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Empty(store.Keys);
        Assert.NotNull(store.SetAsidePath);
        store.SetInt("v", 1);
        store.Flush();
        Assert.Null(store.SaveProblem);
        Assert.Equal(1, Open().GetInt("v"));
    }

    [Theory]
    [InlineData("temporary file is a folder", true)]
    [InlineData("backup is a folder", false)]
    [InlineData("an entry larger than the cap", true)]
    public void A_flush_that_cannot_write_says_why_and_a_later_one_recovers(string setup, bool fails)
    {
        var store = TwoVersions();
        if (setup.StartsWith("temporary")) Directory.CreateDirectory(store.TempPath);
        if (setup.StartsWith("backup")) { File.Delete(store.BackupPath); Directory.CreateDirectory(store.BackupPath); }
        // The text alone is as long as the cap, so the file with its surrounding JSON must exceed
        // it.
        if (setup.StartsWith("an entry")) store.SetString("huge", new string('x', (int)FilePreferenceStore.MaxFileBytes));
        store.SetInt("v", 3);
        store.Flush();

        Assert.Equal(fails, store.SaveProblem != null);
        // A failed flush must leave the earlier main file readable, hence 2. A blocked backup does
        // not count as a failure, so 3 is saved.
        Assert.Equal(fails ? 2 : 3, Open().GetInt("v"));

        // Removes whichever obstacle was set up. The value 3 was set before the failed flush and
        // must still be in memory for this later flush to save.
        if (Directory.Exists(store.TempPath)) Directory.Delete(store.TempPath);
        store.DeleteKey("huge");
        store.Flush();
        Assert.Null(store.SaveProblem);
        Assert.Equal(3, Open().GetInt("v"));
    }

    [Fact]
    public void Writes_asked_for_soon_land_in_order_and_the_newest_wins()
    {
        var store = Open();
        for (var i = 1; i <= 50; i++)
        {
            store.SetInt("v", i);
            store.FlushSoon();
        }
        store.WaitForWrites();
        Assert.Equal(50, Open().GetInt("v"));
        // The last write has been renamed into place once WaitForWrites returns, so no temporary
        // file remains.
        Assert.False(File.Exists(store.TempPath));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
