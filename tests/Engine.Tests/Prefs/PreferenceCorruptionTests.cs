/*
 * Damages a preferences file in known and in random ways and checks what FilePreferenceStore
 * recovers. Good is a hand-written file with four entries, and Damage turns a case name into the
 * bytes to put on disk. Open then loads them, and the tests compare the surviving keys, the
 * warnings and the copy set aside. Two further tests write through the store itself, to check
 * recovery from the backup and 64-bit integers.
 */
using System.Text;

namespace PutAway.Engine.Tests.Prefs;

/// <summary>What survives when the preferences file on disk is damaged in one of the ways files get damaged.</summary>
public sealed class PreferenceCorruptionTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "putaway-corrupt-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = new();

    private string MainFile => Path.Combine(_dir, "prefs.json");

    /// <summary>
    /// The fixed clock gives every store in these tests the same time, so nothing that depends on
    /// it varies between runs.
    /// </summary>
    private FilePreferenceStore Open() => new(MainFile, _warnings.Add, () => new DateTime(2026, 12, 30, 1, 2, 3));

    // Written in the store's own format, one entry per line so that a case can damage exactly one.
    private const string Good = "{\n\"version\": 1,\n\"entries\": {\n"
        + "\"DataStorageObject\": {\"t\": \"string\", \"v\": \"{\\\"LevelsData\\\":{},\\\"PrefsData\\\":{\\\"LevelNumber\\\":7}}\"},\n"
        + "\"Language\": {\"t\": \"string\", \"v\": \"de\"},\n"
        + "\"Volume\": {\"t\": \"float\", \"v\": 0.5},\n"
        + "\"Zz\": {\"t\": \"int\", \"v\": 4294967301}\n"
        + "}\n}";

    /// <summary>
    /// The columns are the damage, the keys that must survive in ordinal order, and whether the
    /// damaged file is set aside. A byte-order mark is not damage. Garbage after the end costs no
    /// entry but still has the file set aside.
    /// </summary>
    [Theory]
    [InlineData("intact", "DataStorageObject Language Volume Zz", false)]
    [InlineData("byte-order mark", "DataStorageObject Language Volume Zz", false)]
    [InlineData("unknown entry type", "DataStorageObject Volume Zz", true)]
    [InlineData("wrongly typed unrelated entry", "DataStorageObject Language Zz", true)]
    [InlineData("1e30 in an integer entry", "DataStorageObject Language Volume", true)]
    [InlineData("infinite float", "DataStorageObject Language Zz", true)]
    [InlineData("entry without a value", "DataStorageObject Volume Zz", true)]
    [InlineData("trailing garbage", "DataStorageObject Language Volume Zz", true)]
    [InlineData("last 2 bytes missing", "DataStorageObject Language Volume Zz", true)]
    [InlineData("cut inside the last entry", "DataStorageObject Language Volume", true)]
    [InlineData("cut after the first entry", "DataStorageObject", true)]
    [InlineData("nul bytes over the middle", "DataStorageObject", true)]
    [InlineData("entries not an object", "", true)]
    [InlineData("top level an array", "", true)]
    [InlineData("empty", "", true)]
    [InlineData("binary noise", "", true)]
    public void Every_readable_entry_survives_and_the_damaged_file_is_kept(string damage, string survivors, bool setAside)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllBytes(MainFile, Damage(damage));

        var store = Open();

        var expected = survivors.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected, store.Keys.Order(StringComparer.Ordinal));
        // This entry holds JSON inside a string, so finding the unescaped text shows that the
        // inner quotes were decoded correctly.
        if (expected.Contains("DataStorageObject")) Assert.Contains("\"LevelNumber\":7", store.GetString("DataStorageObject"));
        // The number is 2^32 + 5, so a value squeezed through 32 bits would come back as 5.
        if (expected.Contains("Zz")) Assert.Equal(4294967301L, store.GetLong("Zz"));
        Assert.Equal(setAside, store.SetAsidePath != null);
        // One warning when a file is set aside and none otherwise. This has to be checked before
        // the second Open below, which writes to the same list.
        Assert.Equal(setAside, _warnings.Count == 1);
        Assert.DoesNotContain(_warnings, w => w.Contains("backup"));
        // Damage returns the same bytes for the same name, so calling it again gives the expected
        // content of the kept copy.
        if (store.SetAsidePath != null) Assert.Equal(Damage(damage), File.ReadAllBytes(store.SetAsidePath));

        // What was recovered is on disk at once, and the kept copy outlives later flushes.
        var reopened = Open();
        Assert.Equal(expected, reopened.Keys.Order(StringComparer.Ordinal));
        reopened.SetInt("after", 1);
        reopened.Flush();
        reopened.Flush();
        if (store.SetAsidePath != null) Assert.Equal(Damage(damage), File.ReadAllBytes(store.SetAsidePath));
        Assert.Null(reopened.SaveProblem);
    }

    [Fact]
    public void Entries_lost_from_a_damaged_file_come_from_the_backup_and_the_log_says_so()
    {
        var store = Open();
        store.SetString("Language", "fr");
        store.SetInt("Hints", 3);
        store.Flush();
        // The second flush makes the two files differ: the backup keeps Hints at 3 while the main
        // file has 4. Language is "fr" in both.
        store.SetInt("Hints", 4);
        store.Flush();
        var text = File.ReadAllText(MainFile);
        // Breaks the type name of Language alone, because Hints is stored as an int.
        File.WriteAllText(MainFile, text.Replace("\"string\"", "\"strange\""));

        var reopened = Open();

        // Hints must be 4, from the main file, so the backup fills in the lost entry without
        // replacing one that is still readable. That is the "1 more" in the warning.
        Assert.Equal((4, "fr"), (reopened.GetInt("Hints"), reopened.GetString("Language")));
        Assert.Contains("using its backup for 1 more", Assert.Single(_warnings));
    }

    [Fact]
    public void Random_damage_to_the_bytes_never_stops_the_start_and_never_invents_entries()
    {
        Directory.CreateDirectory(_dir);
        var good = Encoding.UTF8.GetBytes(Good);
        // The fixed seed repeats the same sequence of edits in each run, so the case number in a
        // failure message can be reproduced.
        var random = new Random(22);
        for (var i = 0; i < 2000; i++)
        {
            var bytes = good.ToList();
            // Makes one to three edits, as the upper bound of Next is exclusive. An edit
            // overwrites a byte, removes up to 19, inserts one, or cuts off the rest.
            for (var edits = random.Next(1, 4); edits > 0; edits--)
            {
                var at = random.Next(bytes.Count);
                switch (random.Next(4))
                {
                    case 0: bytes[at] = (byte)random.Next(256); break;
                    case 1: bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 20))); break;
                    case 2: bytes.Insert(at, (byte)random.Next(256)); break;
                    default: bytes.RemoveRange(at, bytes.Count - at); break;
                }
                // An edit can remove everything. One byte is put back so that the next edit has a
                // valid index to work on.
                if (bytes.Count == 0) bytes.Add((byte)'{');
            }
            File.WriteAllBytes(MainFile, bytes.ToArray());
            foreach (var f in Directory.GetFiles(_dir, "prefs.json.*")) File.Delete(f);

            var store = Open();

            Assert.All(store.Keys, k => Assert.True(k.Length > 0));
            // Good has four entries, so a fifth key would have to be invented.
            Assert.True(store.Keys.Count() <= 4, $"case {i}: {string.Join(", ", store.Keys)}");
        }
    }

    [Theory]
    [InlineData(4294967301L)]
    [InlineData(long.MinValue)]
    [InlineData(-1L)]
    public void Integers_round_trip_at_64_bits_and_never_read_wrapped_as_32(long value)
    {
        var store = Open();
        store.SetLong("n", value);
        store.Flush();

        var reopened = Open();
        Assert.Equal(value, reopened.GetLong("n"));
        // A value outside the int range must give the caller's default, -7, rather than its low 32
        // bits: 4294967301 would wrap to 5 and long.MinValue to 0. The value -1 fits and is
        // returned as it is.
        Assert.Equal(value is >= int.MinValue and <= int.MaxValue ? (int)value : -7, reopened.GetInt("n", -7));
    }

    /// <summary>
    /// Builds the bytes in two stages: the first switch edits Good as text, the second makes
    /// changes that text cannot express well. Names known only to the second pass through the first
    /// as Good, and "intact" passes through both.
    /// </summary>
    private static byte[] Damage(string damage)
    {
        var lines = Good.Split('\n');
        string Replace(int line, string with) { lines[line] = with; return string.Join('\n', lines); }
        // Some values are valid JSON but do not fit their type: 1e30 is beyond a 64-bit integer,
        // and 1e39 is beyond the largest float, about 3.4e38. Dropping the last 2 bytes removes
        // just the outer closing brace, so all four entries are still complete.
        var bytes = Encoding.UTF8.GetBytes(damage switch
        {
            "unknown entry type" => Replace(4, "\"Language\": {\"t\": \"ipv6\", \"v\": \"de\"},"),
            "wrongly typed unrelated entry" => Replace(5, "\"Volume\": {\"t\": \"float\", \"v\": \"loud\"},"),
            "1e30 in an integer entry" => Replace(6, "\"Zz\": {\"t\": \"int\", \"v\": 1e30}"),
            "infinite float" => Replace(5, "\"Volume\": {\"t\": \"float\", \"v\": 1e39},"),
            "entry without a value" => Replace(4, "\"Language\": {\"t\": \"string\"},"),
            "trailing garbage" => Good + "}\u0000garbage",
            "last 2 bytes missing" => Good[..^2],
            "cut inside the last entry" => Good[..Good.IndexOf("4294967301", StringComparison.Ordinal)],
            "cut after the first entry" => string.Join('\n', lines[..4]),
            "entries not an object" => "{\"version\": 1, \"entries\": []}",
            "top level an array" => "[1, 2, 3]",
            "empty" => "",
            _ => Good,
        });
        // Good is plain ASCII, so an index into the text is also a byte offset. The 40 zero bytes
        // cover exactly the Language line and its line break. Volume and Zz remain intact behind
        // them, yet the test expects neither, so recovery ends where the zeros begin.
        return damage switch
        {
            "byte-order mark" => [0xEF, 0xBB, 0xBF, .. bytes],
            "nul bytes over the middle" => [.. bytes[..Good.IndexOf("\"Language\"", StringComparison.Ordinal)], .. new byte[40], .. bytes[(Good.IndexOf("\"Language\"", StringComparison.Ordinal) + 40)..]],
            "binary noise" => Enumerable.Range(0, 500).Select(i => (byte)(i * 7919 % 251)).ToArray(),
            _ => bytes,
        };
    }

    public void Dispose()
    {
        // The check avoids an exception from Delete if the folder was never created.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
