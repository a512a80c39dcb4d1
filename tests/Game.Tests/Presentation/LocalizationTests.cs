/*
 * Checks the localized texts at three points: the day word kept by StaticLocalization, the lookup
 * in HandLocalization, and the string tables themselves. The first and last tests switch language
 * through the host's runtime, while the lookup test uses a small table built by hand. The shared
 * host also supplies the log that the lookup writes to.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Presentation;

public sealed class LocalizationTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Day_word_follows_every_language_change_and_survives_scene_loads()
    {
        _host.LoadScene("Boot", scene => scene.CreateObject("Localization").AddComponent<StaticLocalization>());
        var localization = StaticLocalization.Instance!;
        Assert.Equal("day", localization.DayString);

        _host.Runtime.Localization.SetLanguage("de");
        Assert.Equal("Tag", localization.DayString);
        // The empty scene replaces Boot, so the next language change reaches the word only if the
        // instance outlived its scene. The regional fr-CA must then fall back to the French text.
        _host.LoadScene("Kitchen", _ => { });
        _host.Runtime.Localization.SetLanguage("fr-CA");

        Assert.Equal("jour", StaticLocalization.Instance!.DayString);
        Assert.Same(localization, StaticLocalization.Instance);
    }

    [Fact]
    public void Lookup_logs_the_translator_note_and_a_missing_key_is_an_error_to_the_caller()
    {
        var table = new StringTable("en", new[] { new StringTableEntry("time.day", "day", "Follows a count of days") });

        Assert.Equal("day", HandLocalization.GetLocalizedString(table, "time.day"));
        Assert.True(_host.Log.Contains("Found metadata comment for time.day - Follows a count of days"));
        var error = Assert.Throws<KeyNotFoundException>(() => HandLocalization.GetLocalizedString(table, "time.week"));
        Assert.Contains("time.week", error.Message);
    }

    [Fact]
    public void Every_language_has_a_text_for_every_english_key()
    {
        var localization = _host.Runtime.Localization;
        // The keys are copied into a set before the loop, because CurrentTable changes with each
        // SetLanguage.
        var english = localization.CurrentTable.Entries.Select(e => e.Key).ToHashSet();
        Assert.Contains("time.day", english);

        foreach (var language in localization.AvailableLanguages)
        {
            localization.SetLanguage(language);
            var keys = localization.CurrentTable.Entries.Select(e => e.Key).ToHashSet();
            Assert.Equal(language, localization.CurrentLanguage);
            Assert.True(english.SetEquals(keys), $"{language}: missing {string.Join(", ", english.Except(keys))}; extra {string.Join(", ", keys.Except(english))}");
        }
    }
}
