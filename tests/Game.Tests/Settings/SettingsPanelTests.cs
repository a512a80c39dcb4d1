/*
 * Plays the whole game through a FlowGame and works the settings panel by screen clicks, the back
 * input and game buttons, then checks the live runtime and the preference store. StartInLevel
 * brings the game to a level with the loading screen gone, OpenSettings goes on to an open panel,
 * and RectOf with ClickAt turn an object path into a press and release. Tests of saved choices
 * share one MemoryPreferenceStore between two games, the first disposed before the second starts.
 * Panel reads a static instance, so it is looked up afresh at each use.
 */
using PutAway.Game.Tests.Flow;

namespace PutAway.Game.Tests.Settings;

public sealed class SettingsPanelTests
{
    private const string Card = "Canvas/Settings/Card/";

    private static FlowGame StartInLevel(PreferenceStore? prefs = null, int level = 1)
    {
        var game = new FlowGame(prefs).Start();
        game.StepUntilLevel(level);
        // Reaching the level is not enough: frames run on until the loading screen is inactive, so
        // the first input of a test comes after the screen has gone.
        game.Host.StepUntil(() => !game.Host.Runtime.Scenes.PersistentScene.Find("Global/Canvas/LoadingScreen")!.ActiveSelf);
        return game;
    }

    private static SettingsPanel Panel => SettingsPanel.Instance!;

    private static FlowGame OpenSettings(PreferenceStore? prefs = null, int level = 1)
    {
        var game = StartInLevel(prefs, level);
        game.Host.Runtime.Input.Feed.Back();
        game.Host.Step();
        Assert.True(Panel.IsOpen);
        // The panel counts as open after one frame, but rectangles are read and clicked only after
        // another half second, so a click does not depend on where things are in the first frames.
        game.Host.StepSeconds(0.5f);
        return game;
    }

    /// <summary>
    /// The path is taken from Global in the persistent scene. A wrong path or an object without a
    /// UiRect fails here with a null reference instead of ending as a click that hits nothing.
    /// </summary>
    private static RectangleF RectOf(FlowGame game, string path) =>
        game.Host.Runtime.Scenes.PersistentScene.Find("Global/" + path)!.GetComponent<UiRect>()!.Rect;

    /// <summary>
    /// The value of across is a fraction of the width, at half the height: 0.25 on a rectangle with
    /// X 100 and Width 200 clicks at x 150. On a slider that fraction is also the volume expected.
    /// </summary>
    private static void ClickAt(FlowGame game, RectangleF r, float across) => ClickAt(game, new Vector2(r.X + r.Width * across, r.Y + r.Height / 2));

    private static void ClickAt(FlowGame game, Vector2 at)
    {
        game.Host.PressScreen(at);
        // Press and release each get their own frame, so the game sees the button go down before
        // it comes up.
        game.Host.Step();
        game.Host.ReleaseScreen(at);
        game.Host.Step();
    }

    [Fact]
    public void Esc_opens_the_panel_over_a_level_closes_it_and_play_waits_while_it_shows()
    {
        using var game = StartInLevel();
        game.Host.Runtime.Input.Feed.Back();
        game.Host.Step();
        Assert.True(Panel.IsOpen);
        // That play waits is read from PopUpsManager: an open settings panel has to count as an
        // open pop-up, and must stop counting once it closes.
        Assert.False(PopUpsManager.Instance!.IsAllClose);
        game.Host.Runtime.Input.Feed.Back();
        game.Host.Step();
        Assert.False(Panel.IsOpen);
        Assert.True(PopUpsManager.Instance!.IsAllClose);
    }

    [Fact]
    public void The_button_bar_opens_the_panel()
    {
        using var game = StartInLevel();
        game.ClickGlobal("Canvas/MenuButtons/WithAd/More");
        // Settings sits in a group under the same bar as More, so More is clicked first and 0.4
        // seconds pass before the second click.
        game.Host.StepSeconds(0.4f);
        game.ClickGlobal("Canvas/MenuButtons/WithAd/Group/Settings");
        Assert.True(Panel.IsOpen);
    }

    [Theory]
    [InlineData("Music", GameSettings.MusicVolumeKey, true)]
    [InlineData("Effects", GameSettings.EffectsVolumeKey, false)]
    public void A_volume_set_on_its_slider_applies_at_once_and_comes_back_next_run(string slider, string key, bool music)
    {
        var prefs = new MemoryPreferenceStore();
        // The first game is disposed at the end of this block, so a volume found in the second
        // game can only have come through prefs.
        using (var game = OpenSettings(prefs))
        {
            var r = RectOf(game, Card + slider);
            ClickAt(game, r, 0.25f);
            var audio = game.Host.Runtime.Audio;
            // The value comes from a click position, so it is compared to two decimals. The other
            // volume was not touched and must still be exactly 1.
            Assert.Equal(0.25f, music ? audio.MusicVolume : audio.EffectsVolume, 2);
            Assert.Equal(1f, music ? audio.EffectsVolume : audio.MusicVolume);
            Assert.Equal(0.25f, prefs.GetFloat(key), 2);
        }
        using var again = StartInLevel(prefs);
        Assert.Equal(0.25f, music ? again.Host.Runtime.Audio.MusicVolume : again.Host.Runtime.Audio.EffectsVolume, 2);
    }

    /// <summary>
    /// With an empty store, one step forward from the starting language gives fr and one step back
    /// gives de.
    /// </summary>
    [Theory]
    [InlineData("LanguageNext", "fr")]
    [InlineData("LanguagePrevious", "de")]
    public void The_language_switches_every_text_on_screen_at_once_and_is_kept(string button, string language)
    {
        var prefs = new MemoryPreferenceStore();
        using var game = OpenSettings(prefs);
        ClickAt(game, RectOf(game, Card + button), 0.5f);

        var runtime = game.Host.Runtime;
        Assert.Equal(language, runtime.Localization.CurrentLanguage);
        Assert.Equal(language, prefs.GetString(Localization.LanguageKey));
        var table = runtime.Localization.CurrentTable;
        // Only texts whose key has a non-empty entry in the new table are compared. The check for
        // a non-empty list matters because Assert.All passes on an empty one.
        var texts = runtime.FindAll<LocalizedText>().Where(t => table.GetEntry(t.key) is { Value.Length: > 0 }).ToList();
        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.Equal(table.GetEntry(t.key)!.Value, t.GetComponent<UiText>()!.text));
        Assert.Equal(table.GetEntry("language.name")!.Value, runtime.Scenes.PersistentScene.Find("Global/" + Card + "Language")!.GetComponent<UiText>()!.text);
    }

    [Fact]
    public void Reduced_motion_colour_assist_and_full_screen_are_switched_saved_and_restored()
    {
        var prefs = new MemoryPreferenceStore();
        using (var game = OpenSettings(prefs))
        {
            // One click in the middle flips each toggle from off to on, so the checks below also
            // rely on all three starting off in an empty store.
            foreach (var toggle in new[] { "ReducedMotion", "ColorAssist", "FullScreen" }) ClickAt(game, RectOf(game, Card + toggle), 0.5f);
            Assert.True(ReducedMotion.IsOn(game.Host.Runtime));
            Assert.True(ColorAssist.IsOn(game.Host.Runtime));
            Assert.True(game.Host.Runtime.App.IsFullScreen);
        }
        using var again = OpenSettings(prefs);
        Assert.True(again.Host.Runtime.App.IsFullScreen);
        Assert.True(Panel.ReducedMotionToggle.IsOn);
        Assert.True(Panel.ColorAssistToggle.IsOn);
        Assert.True(Panel.FullScreenToggle.IsOn);

        // F11 goes through the same switch, so the panel and the saved choice follow it.
        again.Host.Runtime.App.SetFullScreen(false);
        // No frame is stepped after SetFullScreen, so the toggle and the stored 0 have to follow
        // within that call.
        Assert.False(Panel.FullScreenToggle.IsOn);
        Assert.Equal(0, prefs.GetInt(GameSettings.FullScreenKey));
    }

    [Fact]
    public void Reset_asks_first_then_clears_progress_stars_and_hints_but_keeps_purchases()
    {
        var prefs = new MemoryPreferenceStore();
        // The record has to be in the store before the game starts. It mixes what a reset clears
        // (level, hints, stars, an opened level, the menu animation flag) with what it must keep
        // (BuyAds and the puzzle pack).
        FlowGame.SeedRecord(prefs,
            "{\"LevelNumber\":6,\"Hints\":7,\"MenuAnimationShowed\":true,\"LevelOpen_Level09\":true,\"BuyAds\":true,\"PuzzlePack_unlocked\":true}",
            "{\"Level01\":[\"Base\"],\"Level02\":[\"Base\",\"Gold\"]}");
        prefs.SetFloat(GameSettings.MusicVolumeKey, 0.3f);
        // The level matches the seeded LevelNumber 6, as StartInLevel waits for that very level.
        using var game = OpenSettings(prefs, level: 6);

        ClickAt(game, RectOf(game, Card + "Reset"), 0.5f);
        Assert.True(Panel.IsConfirming);
        Assert.NotEmpty(SaveLoad.GameData.LevelsData);
        // Esc backs out of the question, and the panel, without losing anything.
        game.Host.Runtime.Input.Feed.Back();
        game.Host.Step();
        Assert.False(Panel.IsOpen);
        Assert.NotEmpty(SaveLoad.GameData.LevelsData);
        game.Host.Step(2);
        game.Host.Runtime.Input.Feed.Back();
        game.Host.Step();
        Assert.True(Panel.IsOpen);
        // The panel was closed while the question was showing, so this proves that opening it
        // again does not bring the question back.
        Assert.False(Panel.IsConfirming);
        game.Host.StepSeconds(0.5f);

        ClickAt(game, RectOf(game, Card + "Reset"), 0.5f);
        ClickAt(game, RectOf(game, "Canvas/Settings/Confirm/Card/Yes"), 0.5f);
        // Confirming sends the game back to level 1; the saved data is read only once that level
        // has been reached.
        game.StepUntilLevel(1);

        var data = SaveLoad.GameData;
        Assert.Empty(data.LevelsData);
        Assert.Equal(1, game.SavedLevel);
        // The 2 passed in is the fallback, so reading 2 shows that the seeded 7 hints are gone.
        // The purchases below use a fallback of false for the same reason: true can only be the
        // kept entry.
        Assert.Equal(2, new SavedValue<int>(PreferenceKeys.Hints, 2).Value);
        Assert.False(data.PrefsData.ContainsKey("LevelOpen_Level09"));
        Assert.False(data.PrefsData.ContainsKey(PreferenceKeys.MenuAnimationShowed));
        Assert.True(SaveLoad.GetValue(PreferenceKeys.BuyAds, false));
        Assert.True(SaveLoad.GetValue("PuzzlePack_unlocked", false));
        Assert.Equal(0.3f, prefs.GetFloat(GameSettings.MusicVolumeKey), 3);
        // The raw stored text is searched as well, so that stars cleared in memory but not written
        // out would fail the test.
        Assert.DoesNotContain("Level02", prefs.GetString(PreferenceKeys.DataStorageObject));
    }

    [Fact]
    public void The_panel_is_worked_with_the_keys_alone()
    {
        var prefs = new MemoryPreferenceStore();
        using var game = OpenSettings(prefs);
        var runtime = game.Host.Runtime;
        // Each tap takes two frames, one down and one up, so three taps of Left count as three
        // separate steps and not as one long hold.
        void Tap(GameButton b, int times = 1)
        {
            for (var i = 0; i < times; i++)
            {
                runtime.Input.Feed.ButtonDown(b);
                game.Host.Step();
                runtime.Input.Feed.ButtonUp(b);
                game.Host.Step();
            }
        }

        Tap(GameButton.Next);
        // The first Next lands on the music slider, and each Left takes off 0.1: 1 goes to 0.7 in
        // three taps. Three decimals allow for float error in the steps.
        Tap(GameButton.Left, 3);
        Assert.Equal(0.7f, runtime.Audio.MusicVolume, 3);
        Assert.Equal(0.7f, Panel.MusicSlider.Value, 3);
        // Two more Next reach the language choice, where Right does the same as the LanguageNext
        // button. The counts of Next in this test follow the focus order, so adding or moving a
        // control on the card changes them.
        Tap(GameButton.Next, 2);
        Tap(GameButton.Right);
        Assert.Equal("fr", runtime.Localization.CurrentLanguage);
        Tap(GameButton.Next);
        Tap(GameButton.Confirm);
        Assert.True(runtime.App.IsFullScreen);

        Tap(GameButton.Next, 2);
        Tap(GameButton.Confirm);
        Assert.True(ColorAssist.IsOn(runtime));

        // Reset asks, and the question starts on Cancel.
        Tap(GameButton.Next);
        Tap(GameButton.Confirm);
        Assert.True(Panel.IsConfirming);
        Tap(GameButton.Confirm);
        Assert.False(Panel.IsConfirming);
        Assert.True(Panel.IsOpen);
        // After Cancel the focus is back on the card, where one step backwards and Confirm close
        // the panel.
        Tap(GameButton.Previous);
        Tap(GameButton.Confirm);
        Assert.False(Panel.IsOpen);
        Assert.Equal(0.7f, prefs.GetFloat(GameSettings.MusicVolumeKey), 3);
    }
}
