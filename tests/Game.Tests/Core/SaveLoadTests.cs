/*
 * Checks the static SaveLoad record, which is stored as JSON under one key: reading with
 * conversion, writing, saving and recovering from broken text. A read looks in the record first,
 * then for an older store entry with the same key, and then takes the default. Writes stay in the
 * record until Save puts it in the store. HostWithRecord prepares the store, creates the host and
 * loads, in that order, because the loaded record lasts only as long as the runtime that loaded
 * it.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Core;

public class SaveLoadTests
{
    /// <summary>
    /// Fills the store before Load runs, as later entries would not be part of the loaded record. A
    /// null json leaves the key out, as on a fresh install, whereas an empty string is stored and
    /// counts as unreadable. The caller disposes the host.
    /// </summary>
    private static TestHost HostWithRecord(string? json = null, Action<PreferenceStore>? seed = null)
    {
        var prefs = new MemoryPreferenceStore();
        if (json != null) prefs.SetString("DataStorageObject", json);
        seed?.Invoke(prefs);
        var host = new TestHost(prefs);
        SaveLoad.Load();
        return host;
    }

    /// <summary>
    /// Wraps members in a valid record with no levels: passing "k":7 gives a PrefsData that holds
    /// just k.
    /// </summary>
    private static string Record(string prefsMembers) => "{\"LevelsData\":{},\"PrefsData\":{" + prefsMembers + "}}";

    [Fact]
    public void Fresh_install_reads_defaults_and_writes_nothing_until_saved()
    {
        using var host = HostWithRecord();

        Assert.Empty(SaveLoad.GameData.LevelsData);
        Assert.Empty(SaveLoad.GameData.PrefsData);
        Assert.Equal(1, new SavedValue<int>("LevelNumber", 1).Value);
        Assert.Equal(2, new SavedValue<int>("Hints", 2).Value);
        Assert.False(new SavedValue<bool>("tnxPage", false).Value);
        // Checked after the three reads above, which must not write their defaults into the store
        // or the record.
        Assert.Empty(host.Prefs.Keys);
        Assert.Empty(SaveLoad.GameData.PrefsData);
    }

    [Fact]
    public void Saved_values_read_back_with_their_types_after_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        // Disposing this host ends its record, so the second half can only see what Save put into
        // prefs.
        using (new TestHost(prefs))
        {
            SaveLoad.Load();
            new SavedValue<int>("LevelNumber", 1).Value = 7;
            new SavedValue<bool>("BuyAds", false).Value = true;
            SaveLoad.SetValue("name", "Kitchen");
            SaveLoad.GameData.LevelsData["Kitchen"] = new List<string> { "main" };
            SaveLoad.Save();
        }

        using var second = new TestHost(prefs);
        SaveLoad.Load();
        Assert.Equal(7, new SavedValue<int>("LevelNumber", 1).Value);
        Assert.True(new SavedValue<bool>("BuyAds", false).Value);
        Assert.Equal("Kitchen", SaveLoad.GetValue("name", ""));
        Assert.Equal(new[] { "main" }, SaveLoad.GameData.LevelsData["Kitchen"]);
        // Saved as int but read from JSON as long; SavedValue<int> converts it on the way out.
        Assert.IsType<long>(SaveLoad.GameData.PrefsData["LevelNumber"]);
    }

    [Fact]
    public void Legacy_store_entry_is_read_until_the_record_holds_the_key()
    {
        using var host = HostWithRecord(seed: p => p.SetInt("Hints", 5));
        var hints = new SavedValue<int>("Hints", 2);

        Assert.Equal(5, hints.Value);
        // Reading the old entry does not copy it into the record. Only the write below does, and
        // from then on the record's 4 hides the store's 5, which stays as it was.
        Assert.False(SaveLoad.GameData.PrefsData.ContainsKey("Hints"));

        hints.Value = 4;
        Assert.Equal(4, hints.Value);
        Assert.Equal(4, SaveLoad.GameData.PrefsData["Hints"]);
        Assert.Equal(5, host.Prefs.GetInt("Hints"));
    }

    /// <summary>
    /// A stored number decides alone, so -1 gives false even with a default of true. The default
    /// counts only where stored is null and no entry is made.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, false, false)]
    [InlineData(-1, true, false)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    public void Legacy_boolean_is_true_only_for_the_integer_one(int? stored, bool defaultValue, bool expected)
    {
        using var host = HostWithRecord(seed: p => { if (stored is { } s) p.SetInt("BuyAds", s); });
        Assert.Equal(expected, new SavedValue<bool>("BuyAds", defaultValue).Value);
    }

    [Fact]
    public void Legacy_string_entry_is_read()
    {
        using var host = HostWithRecord(seed: p => p.SetString("lang", "de"));
        Assert.Equal("de", SaveLoad.GetValue("lang", "en"));
        Assert.Equal("en", SaveLoad.GetValue("missing", "en"));
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Quoted digits are parsed
    /// and booleans become 1 or 0. 2147483648 is one more than an int can hold, so it gives the
    /// default 99 and does not wrap round.
    /// </summary>
    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    [InlineData("7", 7)]
    [InlineData("-3", -3)]
    [InlineData("\"12\"", 12)]
    [InlineData("3.0", 3)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("\"many\"", 99)]
    [InlineData("9223372036854775807", 99)]
    [InlineData("2147483648", 99)]
    public void Stored_scalar_reads_as_integer_where_it_converts(string json, int expected)
    {
        using var host = HostWithRecord(Record("\"k\":" + json));
        Assert.Equal(expected, SaveLoad.GetValue("k", 99));
    }

    /// <summary>
    /// Among numbers only 1 is true: 2 reads as false, unlike the usual .NET conversion, where any
    /// number but zero is true.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("\"True\"", true)]
    [InlineData("\"1\"", true)]
    [InlineData("\"yes\"", true)]
    public void Stored_scalar_reads_as_boolean_where_it_converts(string json, bool expected)
    {
        // "yes" does not convert, so the default (true) comes back.
        using var host = HostWithRecord(Record("\"k\":" + json));
        Assert.Equal(expected, SaveLoad.GetValue("k", true));
    }

    /// <summary>
    /// Scalars that are not strings come back as they look in JSON, so true gives "true" and not
    /// the "True" of bool.ToString.
    /// </summary>
    [Theory]
    [InlineData("\"abc\"", "abc")]
    [InlineData("7", "7")]
    [InlineData("true", "true")]
    [InlineData("1.5", "1.5")]
    public void Stored_scalar_reads_as_string(string json, string expected)
    {
        using var host = HostWithRecord(Record("\"k\":" + json));
        Assert.Equal(expected, SaveLoad.GetValue("k", "default"));
    }

    [Fact]
    public void Scalar_that_does_not_convert_gives_the_default_with_a_warning()
    {
        using var host = HostWithRecord(Record("\"k\":\"many\""));
        Assert.Equal(5, SaveLoad.GetValue("k", 5));
        // The default is returned without an exception, so the warning naming the key is the only
        // trace of the bad value.
        Assert.Contains(host.Log.Lines, l => l.Kind == LogKind.Warning && l.Message.Contains("'k'"));
    }

    [Fact]
    public void Reading_an_unsupported_type_missing_from_the_record_fails_with_incorrect_type()
    {
        using var host = HostWithRecord(Record("\"present\":1.5"));
        // A float cannot be looked up among the older store entries, so an absent key throws
        // instead of giving the default. A key in the record is converted before that point, which
        // is why 1.5 still reads.
        var ex = Assert.Throws<NotSupportedException>(() => SaveLoad.GetValue("absent", 0f));
        Assert.Equal("Incorrect type", ex.Message);
        Assert.Equal(1.5f, SaveLoad.GetValue("present", 0f));
    }

    [Fact]
    public void Two_handles_with_the_same_key_share_the_value()
    {
        using var host = HostWithRecord();
        var a = new SavedValue<int>("LevelNumber", 1);
        var b = new SavedValue<int>("LevelNumber", 1);
        // Handles keep no copy of their own: both go to the record by key, so b sees the write at
        // once.
        a.Value = 9;
        Assert.Equal(9, b.Value);
    }

    [Fact]
    public void Writes_change_only_the_record()
    {
        using var host = HostWithRecord();
        new SavedValue<int>("LevelNumber", 1).Value = 3;
        Assert.False(host.Prefs.HasKey("LevelNumber"));
        Assert.False(host.Prefs.HasKey("DataStorageObject"));
    }

    [Fact]
    public void Only_scalars_can_be_saved()
    {
        using var host = HostWithRecord();
        // Both calls are refused before the record is touched, as the empty PrefsData at the end
        // shows.
        Assert.Throws<NotSupportedException>(() => SaveLoad.SetValue("list", new List<int>()));
        Assert.Throws<ArgumentNullException>(() => SaveLoad.SetValue<string?>("text", null));
        Assert.Empty(SaveLoad.GameData.PrefsData);
    }

    [Fact]
    public void HasKey_looks_in_the_record_then_in_the_store()
    {
        using var host = HostWithRecord(Record("\"inRecord\":1"), p => p.SetInt("inStore", 1));
        Assert.True(SaveLoad.HasKey("inRecord"));
        Assert.True(SaveLoad.HasKey("inStore"));
        Assert.False(SaveLoad.HasKey("nowhere"));
    }

    [Fact]
    public void Record_is_absent_before_load_and_after_the_runtime_that_loaded_it()
    {
        using (new TestHost())
        {
            Assert.False(SaveLoad.IsLoaded);
            SaveLoad.Load();
            Assert.True(SaveLoad.IsLoaded);
        }

        using var next = new TestHost();
        Assert.False(SaveLoad.IsLoaded);
        // Reading without a loaded record throws rather than giving the default, so a forgotten
        // Load is noticed.
        Assert.Throws<InvalidOperationException>(() => new SavedValue<int>("LevelNumber", 1).Value);
    }

    /// <summary>
    /// Covers malformed text, empty text, a null or an array as the root, a member of the wrong
    /// type and a record cut off in the middle. All of them must end in an empty record and a
    /// backup.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"LevelsData\":5}")]
    [InlineData("{\"LevelsData\":{},\"PrefsData\":{\"a\":1")]
    public void Unreadable_record_starts_empty_and_keeps_the_text(string text)
    {
        using var host = HostWithRecord(text);

        Assert.Empty(SaveLoad.GameData.PrefsData);
        Assert.Contains(host.Log.Errors, l => l.Message.Contains("could not be read"));
        var backup = Assert.Single(host.Prefs.Keys, k => k.StartsWith("DataStorageObject_unreadable_", StringComparison.Ordinal));
        Assert.Equal(text, host.Prefs.GetString(backup));

        // Saves a new record over the broken one, to show that the main key becomes readable again
        // while the backup keeps the old text.
        new SavedValue<int>("LevelNumber", 1).Value = 2;
        SaveLoad.Save();
        Assert.StartsWith("{\"LevelsData\":{}", host.Prefs.GetString("DataStorageObject"));
        Assert.Equal(text, host.Prefs.GetString(backup));
    }

    [Fact]
    public void Record_with_nulls_and_non_scalar_values_keeps_what_it_can()
    {
        // Odd entries are dropped one by one and do not make the record unreadable: a null list
        // becomes empty, a null inside a list is skipped, and a list or null in PrefsData
        // disappears. The valid 3 survives and no error is logged.
        using var host = HostWithRecord("{\"LevelsData\":{\"a\":null,\"b\":[\"x\",null]},\"PrefsData\":{\"list\":[1],\"n\":null,\"ok\":3}}");

        Assert.Empty(SaveLoad.GameData.LevelsData["a"]);
        Assert.Equal(new[] { "x" }, SaveLoad.GameData.LevelsData["b"]);
        Assert.Equal(3, SaveLoad.GetValue("ok", 0));
        Assert.False(SaveLoad.GameData.PrefsData.ContainsKey("list"));
        Assert.False(SaveLoad.GameData.PrefsData.ContainsKey("n"));
        Assert.Empty(host.Log.Errors);
    }
}
