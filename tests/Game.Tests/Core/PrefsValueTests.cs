/*
 * Covers PrefsValue, which keeps a single value under its own store key, and the ValueObservable
 * that reports changes. A PrefsValue reads its entry on first use and then answers from memory,
 * while a write goes to the store and flushes at once. The tests count flushes and notifications
 * to show how often each happens.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Core;

public class PrefsValueTests
{
    [Fact]
    public void First_read_loads_the_store_entry_and_notifies_observers()
    {
        using var host = new TestHost();
        host.Prefs.SetInt("volume", 3);
        var value = new PrefsValue<int>("volume", 10);
        var notified = 0;
        value.GetObservable().Subscribe(() => notified++);

        // Subscribing does not load the value. The first read does and notifies once; the second
        // read is answered without another notification.
        Assert.False(value.IsLoaded);
        Assert.Equal(3, value.Value);
        Assert.Equal(3, value.Value);
        Assert.True(value.IsLoaded);
        Assert.Equal(1, notified);
    }

    /// <summary>
    /// Pairs of the value written and the form expected in the store: booleans are kept as the
    /// integers 1 and 0, the others under their own type.
    /// </summary>
    public static TheoryData<object, object> WrittenValues => new()
    {
        { 5, 5 },
        { 0.5f, 0.5f },
        { "hello", "hello" },
        { true, 1 },
        { false, 0 },
    };

    [Theory]
    [MemberData(nameof(WrittenValues))]
    public void Write_goes_straight_to_the_store_and_flushes(object written, object stored)
    {
        var prefs = new MemoryPreferenceStore();
        using var host = new TestHost(prefs);
        // The type argument has to be known at compile time, so each boxed value is sent to its
        // own PrefsValue type.
        switch (written)
        {
            case int i: new PrefsValue<int>("k", 0).Value = i; break;
            case float f: new PrefsValue<float>("k", 0f).Value = f; break;
            case string s: new PrefsValue<string>("k", "").Value = s; break;
            case bool b: new PrefsValue<bool>("k", !b).Value = b; break;
        }

        // The fallbacks match no stored value, so a missing entry shows up as a mismatch. The
        // string arm also matters: with only int and float arms the int would be widened to float
        // and no longer equal the boxed int.
        object actual = stored switch
        {
            int => prefs.GetInt("k", -99),
            float => prefs.GetFloat("k", -99f),
            _ => prefs.GetString("k", "missing"),
        };
        Assert.Equal(stored, actual);
        Assert.Equal(1, prefs.FlushCount);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Boolean_reads_true_only_from_the_integer_one(int stored, bool expected)
    {
        using var host = new TestHost();
        host.Prefs.SetInt("flag", stored);
        // The default is true, so the false expected for 2 can only come from the stored entry.
        Assert.Equal(expected, new PrefsValue<bool>("flag", true).Value);
    }

    [Fact]
    public void Value_of_another_type_is_kept_in_memory_only_but_still_flushes()
    {
        var prefs = new MemoryPreferenceStore();
        using var host = new TestHost(prefs);
        // A long has no form in the store, so the value lives in this object alone and the key is
        // never created.
        var value = new PrefsValue<long>("big", 1);

        value.Value = 5;

        Assert.Equal(5, value.Value);
        Assert.False(prefs.HasKey("big"));
        Assert.Equal(1, prefs.FlushCount);
    }

    [Fact]
    public void CreateArray_numbers_the_keys_from_zero()
    {
        using var host = new TestHost();
        var values = PrefsValue<int>.CreateArray("s", 0, 3);

        Assert.Equal(new[] { "s_0", "s_1", "s_2" }, values.Select(v => v.Key));
        Assert.All(values, v => Assert.Equal(0, v.Value));
    }

    [Fact]
    public void Observable_notifies_on_every_write_even_of_the_same_value()
    {
        var observable = new ValueObservable<int>(4);
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        observable.Subscribe(first);
        // The same action subscribed twice is called twice for each write, and UnSubscribe further
        // down takes away just one of the two.
        observable.Subscribe(first);
        observable.Subscribe(() => calls.Add("second"));

        observable.Value = 4;
        Assert.Equal(new[] { "first", "first", "second" }, calls);

        calls.Clear();
        observable.UnSubscribe(first);
        observable.Value = 5;
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        // Reset drops the remaining subscribers, so the write after it reaches nobody.
        observable.Reset();
        observable.Value = 6;
        Assert.Empty(calls);
    }
}
