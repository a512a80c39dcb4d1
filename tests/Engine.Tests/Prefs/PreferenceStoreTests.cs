/*
 * Exercises MemoryPreferenceStore through its typed setters and getters. A key holds one entry
 * together with the type it was written as, so a getter of another type falls back to its default
 * instead of converting. Each test builds its own store, so no entries carry over.
 */
namespace PutAway.Engine.Tests.Prefs;

public class PreferenceStoreTests
{
    [Fact]
    public void Typed_entries_read_back_and_missing_keys_give_the_default()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("i", -7);
        prefs.SetFloat("f", 0.1f);
        prefs.SetString("s", "Grüße");

        Assert.Equal((-7, 0.1f, "Grüße"), (prefs.GetInt("i"), prefs.GetFloat("f"), prefs.GetString("s")));
        Assert.Equal((3, 2.5f, "d"), (prefs.GetInt("none", 3), prefs.GetFloat("none", 2.5f), prefs.GetString("none", "d")));
        Assert.True(prefs.HasKey("i") && prefs.HasKey("f") && prefs.HasKey("s"));
        Assert.False(prefs.HasKey("none"));
        Assert.True(prefs.IsDirty);

        // Without a delete the key would still count as present, since HasKey reports an entry of
        // whichever type was stored.
        prefs.DeleteKey("i");
        Assert.False(prefs.HasKey("i"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void Reading_a_key_as_another_type_gives_the_default(string storedAs)
    {
        var prefs = new MemoryPreferenceStore();
        switch (storedAs)
        {
            case "int": prefs.SetInt("k", 5); break;
            case "float": prefs.SetFloat("k", 5f); break;
            default: prefs.SetString("k", "5"); break;
        }
        // With "float" stored, the entry is 5f, yet GetInt must return the passed -1: the number
        // is not converted even though it would fit an int.
        Assert.Equal(storedAs == "int" ? 5 : -1, prefs.GetInt("k", -1));
        Assert.Equal(storedAs == "float" ? 5f : -1f, prefs.GetFloat("k", -1f));
        Assert.Equal(storedAs == "string" ? "5" : "d", prefs.GetString("k", "d"));
        Assert.True(prefs.HasKey("k"));
    }

    [Fact]
    public void Writing_another_type_under_a_key_replaces_the_entry()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("k", 1);
        prefs.SetString("k", "one");
        // The int 1 is gone, so GetInt falls back to 0, its default when none is passed.
        Assert.Equal((0, "one"), (prefs.GetInt("k"), prefs.GetString("k")));
    }
}
