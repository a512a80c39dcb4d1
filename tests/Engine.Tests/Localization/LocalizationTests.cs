/*
 * Checks how the language is picked, how string tables are read, and who is told when they change.
 * Tests that set a preference or system language do so before they first touch Localization,
 * because the choice is made from them when a table is first needed. The last test uses a plain
 * TestHost instead of Fixtures.Host, to compare the keys of the shipped tables.
 */
using PutAway.Engine.Tests.Scenes;

namespace PutAway.Engine.Tests.Localization;

public class LocalizationTests
{
    /// <summary>
    /// Case and region are ignored, so DE and de-AT both give de. In the last row the setting fr
    /// has no table and the result is English: a well-formed setting is not passed over in favour
    /// of the system language.
    /// </summary>
    [Theory]
    [InlineData("de", "en", "de")]
    [InlineData("DE", null, "de")]
    [InlineData(null, "de", "de")]
    [InlineData(null, "de-AT", "de")]
    [InlineData(null, null, "en")]
    [InlineData("fr", "de", "en")]
    public void Language_is_the_players_setting_else_the_system_language_else_english(string? setting, string? system, string expected)
    {
        using var host = Fixtures.Host();
        if (setting != null) host.Prefs.SetString("Language", setting);
        host.Platform.SystemLanguage = system;

        var loc = host.Runtime.Localization;

        Assert.Equal(expected, loc.CurrentLanguage);
        Assert.Equal(expected == "de" ? "Hallo" : "Hello", loc.CurrentTable.GetEntry("hello")!.Value);
    }

    [Theory]
    [InlineData("absolute path")]
    [InlineData("relative path")]
    [InlineData("de/../de")]
    [InlineData("de.json")]
    [InlineData(" ")]
    public void A_setting_that_is_not_a_shipped_language_code_never_picks_a_file(string setting)
    {
        using var host = Fixtures.Host();
        var outside = Path.Combine(Path.GetTempPath(), "putaway-lang-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(outside, "{ \"entries\": { \"hello\": \"pwned\" } }");
        try
        {
            var strings = Path.Combine(host.Runtime.Assets.Root, "strings");
            // The first two values are labels for paths known only at run time. Cutting the last
            // five characters drops `.json`, so the setting would hit the outside file if it were
            // joined to the folder and given that extension.
            setting = setting switch
            {
                "absolute path" => outside[..^5],
                "relative path" => Path.GetRelativePath(strings, outside)[..^5],
                _ => setting,
            };
            host.Prefs.SetString("Language", setting);
            // With de as the system language, a refused setting gives de, while one taken as an
            // unknown language would give en.
            host.Platform.SystemLanguage = "de";

            Assert.Equal("de", host.Runtime.Localization.CurrentLanguage);
            Assert.Equal("Hallo", host.Runtime.Localization.CurrentTable.GetEntry("hello")!.Value);
            Assert.Throws<ArgumentException>(() => host.Runtime.Localization.SetLanguage(setting));
        }
        finally { File.Delete(outside); }
    }

    [Fact]
    public void Entries_carry_their_text_and_optional_comment()
    {
        using var host = Fixtures.Host();
        var table = host.Runtime.Localization.CurrentTable;

        Assert.Equal(new StringTableEntry("day", "day", "after a count of days"), table.GetEntry("day"));
        Assert.Null(table.GetEntry("hello")!.Comment);
        Assert.Null(table.GetEntry("missing"));
        Assert.False(table.TryGetString("missing", out _));
        Assert.True(table.TryGetString("hello", out var hello) && hello == "Hello");
        Assert.Contains("missing", Assert.Throws<KeyNotFoundException>(() => table.GetString("missing")).Message);
    }

    [Fact]
    public void Table_is_delivered_on_load_and_on_every_language_change()
    {
        using var host = Fixtures.Host();
        var loc = host.Runtime.Localization;
        var early = new List<string>();
        var late = new List<string>();
        loc.TableChanged.AddListener(t => early.Add(t.GetString("day")));

        Assert.Equal("en", loc.CurrentLanguage);
        // The CurrentLanguage read above loaded the table, so early got its first entry there.
        // AddTableListener instead hands over the current table on joining, which is why late
        // holds the same three.
        loc.AddTableListener(t => late.Add(t.GetString("day")));
        loc.SetLanguage("de");
        // xx has no table, so the text falls back to English, yet the preference keeps xx.
        loc.SetLanguage("xx");

        Assert.Equal(new[] { "day", "Tag", "day" }, early);
        Assert.Equal(new[] { "day", "Tag", "day" }, late);
        Assert.Equal("xx", host.Prefs.GetString("Language"));
        Assert.Equal(new[] { "de", "en" }, loc.AvailableLanguages);
    }

    [Fact]
    public void Shipped_tables_have_the_same_keys()
    {
        using var host = new Testing.TestHost();
        var loc = host.Runtime.Localization;
        var keys = loc.AvailableLanguages.ToDictionary(l => l, l =>
        {
            loc.SetLanguage(l);
            // Guards against a fallback: if l quietly loaded the English table, comparing its keys
            // with en would prove nothing.
            Assert.Equal(l, loc.CurrentLanguage);
            return loc.CurrentTable.Entries.Select(e => e.Key).Order().ToList();
        });
        Assert.Contains("en", keys.Keys);
        Assert.Contains("de", keys.Keys);
        foreach (var (language, list) in keys) Assert.True(keys["en"].SequenceEqual(list), $"{language} keys differ from en");
    }
}
