/*
 * Checks which scene the game opens at start and how it gets from one level to the next. The tests
 * seed the save record, or play a first game and start a second over the same file, then step
 * until the expected level is active. The record's level number is only one input: a development
 * override, a pending thank-you page and an unlocked level menu each take its place. Static fields
 * on LoadLevelOnStart carry part of that choice, so they must be set before Start.
 */
namespace PutAway.Game.Tests.Flow;

public sealed class LevelLoadingTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "putaway-flow-" + Guid.NewGuid().ToString("N"));

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    public void Dispose()
    {
        // Tests that keep their preferences in memory may never create the folder, and deleting a
        // missing one throws.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Quitting_inside_level_3_resumes_level_3_at_the_next_start()
    {
        // The block disposes the first game before the second opens the same preferences file, so
        // level 3 can only come from what was written there.
        using (var first = new FlowGame(new FilePreferenceStore(PrefsPath)).Start())
        {
            first.StepUntilLevel(1);
            first.WinLevel();
            first.StepUntilLevel(2);
            first.WinLevel();
            first.StepUntilLevel(3);
            first.Host.Runtime.Quit();
        }

        using var second = new FlowGame(new FilePreferenceStore(PrefsPath)).Start();
        second.StepUntilLevel(3);

        Assert.Equal(3, second.SavedLevel);
        Assert.Equal(new[] { "main" }, SaveLoad.GameData.LevelsData["ToyBox"]);
    }

    [Theory]
    [InlineData(25, 1)]
    [InlineData(18, 1)]
    [InlineData(17, 17)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void A_saved_level_outside_the_story_starts_the_first_level(int saved, int loaded)
    {
        // The story runs from 1 to 17: 17 is kept as the last valid level, while 18 and 25 above
        // it and 0 and -3 below it fall back to 1.
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, $"{{\"LevelNumber\":{saved}}}");
        using var game = new FlowGame(prefs).Start();

        game.StepUntilLevel(loaded);

        Assert.Equal(loaded, game.SavedLevel);
        Assert.Single(game.Host.Runtime.FindAll<BootstrapRunner>());
    }

    [Fact]
    public void A_start_level_chosen_for_development_opens_once_behind_the_boot_in_place_of_the_saved_one()
    {
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, "{\"LevelNumber\":3}");
        using var game = new FlowGame(prefs);
        // Start reads this static field, so it is set once the game is built but not yet started.
        LoadLevelOnStart.StartLevelOverride = 9;
        game.Start();

        game.StepUntilLevel(9);
        Assert.Single(game.Host.Runtime.FindAll<BootstrapRunner>());
        // The override goes back to 0 once used. The win below then leads from 9 to 10, not on
        // from the saved level 3.
        Assert.Equal(0, LoadLevelOnStart.StartLevelOverride);
        game.WinLevel();
        game.StepUntilLevel(10);
    }

    [Fact]
    public void A_pending_thank_you_page_opens_a_tenth_of_a_second_after_start_and_holds_the_level_until_closed()
    {
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, "{\"LevelNumber\":5,\"tnxPage\":true,\"levelAfterTnx\":9}");
        using var game = new FlowGame(prefs).Start();
        game.Host.StepUntil(() => game.ActiveIndex == NextLevel.LevelsMenuIndex);
        game.Host.StepUntil(() => game.Host.Log.Contains("[AndroidNativeVolumeService]"));

        // Counted from the log line above, the page must be hidden after 0.05 s and shown after
        // 0.15 s, which brackets the tenth of a second.
        game.Host.StepSeconds(0.05f);
        Assert.False(game.ThankYou.IsShown);
        game.Host.StepSeconds(0.1f);
        Assert.True(game.ThankYou.IsShown);
        game.Host.Step(60);
        Assert.Equal(NextLevel.LevelsMenuIndex, game.ActiveIndex);

        game.ClickGlobal("Canvas/ThankYou/WatchAd");
        // Level 9 comes from levelAfterTnx; the record's LevelNumber of 5 is passed over while a
        // page is pending.
        game.StepUntilLevel(9);
        Assert.False(LoadLevelOnStart.Instance.thxPage.Value);
    }

    [Fact]
    public void With_the_level_menu_available_the_menu_opens_even_when_the_thank_you_page_is_due()
    {
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, "{\"LevelNumber\":4,\"tnxPage\":true,\"IsLevelMenuAvailable\":true}");
        using var game = new FlowGame(prefs).Start();

        game.Host.StepUntil(() => game.MenuOpen);
        // Extra frames give a late thank-you page the chance to appear over the menu.
        game.Host.Step(30);

        Assert.False(game.ThankYou.IsShown);
        Assert.Equal(NextLevel.LevelsMenuIndex, game.ActiveIndex);
    }

    [Fact]
    public void Winning_a_level_by_dropping_its_things_plays_the_unload_animation_and_loads_the_next_level()
    {
        using var game = new FlowGame().Start();
        game.StepUntilLevel(1);
        // Level, blocker and curtain are fetched now, because the scene that holds them is
        // replaced after the win.
        var level = game.Level;
        var blocker = level.blockCollider!;
        var curtain = game.Host.ActiveScene.Find("Level/EndAnimation/Curtain")!.GetComponent<SpriteVisual>()!;
        Assert.False(blocker.Enabled);

        var solver = LevelSolver.Solve(game.Host, 1200);
        Assert.Null(solver.Failure);
        game.Host.StepUntil(() => level.IsWon);
        Assert.True(blocker.Enabled);
        // The curtain has to be more than half opaque (alpha above 128 of 255) while level 1 is
        // still active, which shows that the animation runs before the load.
        game.Host.StepUntil(() => curtain.Owner.ActiveInHierarchy && curtain.color.A > 128);
        Assert.Equal(1, game.ActiveIndex);

        game.StepUntilLevel(2);
        Assert.Equal(new[] { "main" }, SaveLoad.GameData.LevelsData["Breakfast"]);
        Assert.Contains("Breakfast_finish time_=30_sec", game.Analytics.Events);
    }
}
