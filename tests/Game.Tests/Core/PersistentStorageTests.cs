/*
 * Exercises PersistentStorage with a small record type: loading, saving, defaults, callbacks and
 * unreadable text. RecordStorage ties Record to one preference key and passes its callbacks on to
 * PlainStorageObject. Each test creates a TestHost first, because PersistentStorage is given no
 * store and works on the host's preferences.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Core;

public class PersistentStorageTests
{
    /// <summary>
    /// Names starts as an empty list, so a record that never sets it is written with [] and not
    /// null.
    /// </summary>
    public sealed class Record
    {
        public int Count;
        public List<string> Names = new();
    }

    private sealed class RecordStorage : PlainStorageObject<Record>
    {
        public RecordStorage(Record defaultData, Action<Record>? afterLoading = null, Func<Record>? beforeSaving = null)
            : base(defaultData, afterLoading, beforeSaving)
        {
        }

        public override string PrefKey => "Record";
    }

    [Fact]
    public void Load_from_an_empty_store_gives_a_copy_of_the_default()
    {
        using var host = new TestHost();
        var defaults = new Record { Count = 3, Names = { "a" } };
        var storage = new RecordStorage(defaults);

        PersistentStorage.Load(storage);
        // Changes both a number and the inner list, because a shallow copy would protect Count but
        // still share Names with the defaults.
        storage.Data.Count = 10;
        storage.Data.Names.Add("b");

        Assert.Equal(3, defaults.Count);
        Assert.Equal(new[] { "a" }, defaults.Names);
        storage.LoadDefaults();
        Assert.Equal(3, storage.Data.Count);
        // Neither loading nor LoadDefaults may write the default into the store.
        Assert.False(host.Prefs.HasKey("Record"));
    }

    [Fact]
    public void Saved_record_loads_back_equal_and_the_store_is_not_flushed()
    {
        var prefs = new MemoryPreferenceStore();
        using var host = new TestHost(prefs);
        var first = new RecordStorage(new Record());
        first.Data = new Record { Count = 5, Names = { "x", "y" } };

        PersistentStorage.Save(first);
        var second = (RecordStorage)PersistentStorage.Load(new RecordStorage(new Record()));

        Assert.Equal(5, second.Data.Count);
        Assert.Equal(new[] { "x", "y" }, second.Data.Names);
        Assert.Equal("{\"Count\":5,\"Names\":[\"x\",\"y\"]}", prefs.GetString("Record"));
        // Save only sets the entry; flushing the store is left to the caller.
        Assert.Equal(0, prefs.FlushCount);
    }

    [Fact]
    public void Record_returned_before_saving_is_written_and_becomes_the_data()
    {
        using var host = new TestHost();
        var replacement = new Record { Count = 42 };
        // The record returned by beforeSaving replaces Data before it is written, so afterwards
        // the storage holds that very object and not a copy.
        var storage = new RecordStorage(new Record(), beforeSaving: () => replacement);

        PersistentStorage.Save(storage);

        Assert.Same(replacement, storage.Data);
        Assert.Equal("{\"Count\":42,\"Names\":[]}", host.Prefs.GetString("Record"));
    }

    [Fact]
    public void After_loading_callback_sees_the_loaded_record_and_set_keeps_callbacks_not_given()
    {
        using var host = new TestHost();
        host.Prefs.SetString("Record", "{\"Count\":8}");
        var seen = new List<int>();
        var storage = new RecordStorage(new Record(), afterLoading: r => seen.Add(r.Count));

        // Null leaves the afterLoading callback from the constructor in place, while the new
        // beforeSaving is taken over. Loading then reports 8 once, and saving swaps in the record
        // with Count 1 without calling afterLoading again.
        storage.Set(null, () => new Record { Count = 1 });
        PersistentStorage.Load(storage);
        PersistentStorage.Save(storage);

        Assert.Equal(new[] { 8 }, seen);
        Assert.Equal(1, storage.Data.Count);
    }

    [Fact]
    public void Unreadable_text_fails_the_load_naming_the_key()
    {
        using var host = new TestHost();
        // Valid JSON with text where a number belongs: the load throws instead of falling back to
        // the default.
        host.Prefs.SetString("Record", "{\"Count\":\"many\"}");
        var ex = Assert.Throws<InvalidDataException>(() => PersistentStorage.Load(new RecordStorage(new Record())));
        Assert.Contains("'Record'", ex.Message);
    }
}
