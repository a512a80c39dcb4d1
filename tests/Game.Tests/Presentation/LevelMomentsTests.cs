/*
 * Plays level 1 through a whole game in three languages and checks what is shown at its start and
 * at its win. The preferences are filled before the game starts, since they carry the language and
 * the options found earlier. The level is then stepped past its banner, won, and watched until the
 * next one takes over.
 */
using PutAway.Game.Tests.Flow;

namespace PutAway.Game.Tests.Presentation;

public class LevelMomentsTests
{
    // Level 1 ("Breakfast", one star, option "main"), played fresh or after its option was found before.
    [Theory]
    [InlineData("en", false, "Breakfast table", "New way found!")]
    [InlineData("en", true, "Breakfast table", "Tidy!")]
    [InlineData("de", false, "Frühstückstisch", "Neuer Weg gefunden!")]
    [InlineData("fr", true, "Table du petit-déjeuner", "Bien rangé !")]
    public void A_level_opens_with_its_name_and_stars_and_a_win_flies_the_option_s_star_in(
        string language, bool foundBefore, string title, string line)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Localization.LanguageKey, language);
        FlowGame.SeedRecord(prefs, "{\"LevelNumber\":1}", foundBefore ? "{\"Breakfast\":[\"main\"]}" : "{}");
        using var game = new FlowGame(prefs).Start();
        game.StepUntilLevel(1);
        var moments = game.Host.Runtime.FindFirst<LevelMoments>()!;

        game.Host.StepSeconds(0.5f);
        Assert.True(moments.IsBannerShown);
        Assert.Equal(title, moments.BannerTitle);
        Assert.Equal(foundBefore ? 1 : 0, moments.StarsShown);
        game.Host.StepSeconds(3f);
        Assert.False(moments.IsBannerShown);

        game.WinLevel();
        Assert.True(moments.IsCelebrating);
        Assert.Equal(line, moments.CelebrationLine);
        game.Host.StepSeconds(0.9f);
        Assert.Equal(1, moments.StarsShown);
        // The celebration is over by the time the next level is on screen.
        var celebratingAtUnload = true;
        // The flag starts true and is overwritten at each check while index 1 is active, so the
        // assertion judges the last value before the switch and fails if none was taken.
        game.Host.StepUntil(() =>
        {
            if (game.ActiveIndex != 1) return true;
            celebratingAtUnload = moments.IsCelebrating;
            return false;
        }, 300);
        Assert.False(celebratingAtUnload);
    }
}
