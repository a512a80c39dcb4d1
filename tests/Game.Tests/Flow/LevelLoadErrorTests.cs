/*
 * Checks that a level whose scene file cannot be read leads to an error screen with a button back
 * to level 1, and not to a game stuck on that level. The helper writes a damaged file to the temp
 * folder and puts its path in the build list before the game starts; Dispose deletes it after each
 * test case.
 */
namespace PutAway.Game.Tests.Flow;

public sealed class LevelLoadErrorTests : IDisposable
{
    private readonly string _broken = Path.Combine(Path.GetTempPath(), "putaway-broken-" + Guid.NewGuid().ToString("N") + ".scene.json");

    public void Dispose() => File.Delete(_broken);

    /// <summary>The real game whose level 2 file is damaged.</summary>
    private FlowGame GameWithBrokenLevel2(int savedLevel)
    {
        // The text breaks off inside the component, so it is not valid JSON whatever the component
        // type.
        File.WriteAllText(_broken, "{ \"objects\": [ { \"name\": \"Table\", \"components\": [ { \"type\": \"NoSuchComponent\" ");
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, $"{{\"LevelNumber\":{savedLevel}}}");
        var game = new FlowGame(prefs);
        var scenes = game.Host.Runtime.Scenes;
        var build = new BuildList();
        // A level is loaded by its position in the list, so entries are copied in order and only
        // the path at index 2 changes.
        for (var i = 0; i < scenes.Build.Count; i++) build.Add(scenes.Build[i].Name, i == 2 ? _broken : scenes.Build[i].Path);
        scenes.Build = build;
        return game.Start();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_level_that_cannot_load_shows_a_way_back_and_is_no_longer_the_saved_level(int savedLevel)
    {
        using var game = GameWithBrokenLevel2(savedLevel);
        // Saved level 1 reaches the damaged file by winning; saved level 2 meets it straight from
        // the start.
        if (savedLevel == 1)
        {
            game.StepUntilLevel(1);
            game.WinLevel();
        }
        game.Host.StepUntil(() => game.Host.Runtime.FindFirst<LevelLoadErrorScreen>()?.ShownMessage != null, 1200);
        var screen = game.Host.Runtime.FindFirst<LevelLoadErrorScreen>()!;

        Assert.Contains(Path.GetFileName(_broken), screen.ShownMessage);
        Assert.Equal("Back to level 1", screen.BackLabel);
        Assert.Equal(1, game.SavedLevel);
        var cover = game.Host.Runtime.Rendering.BuildDrawList().Ui;
        Assert.Contains(cover, c => c.Text == "This level could not be opened");

        var back = screen.Owner.Find("Back")!.GetComponent<UiRect>()!.Rect;
        game.Host.PressScreen(back.Center);
        // A frame between press and release lets the game see the button held before it is let go.
        game.Host.Step();
        game.Host.ReleaseScreen(back.Center);
        game.StepUntilLevel(1);

        Assert.Null(screen.ShownMessage);
        Assert.Equal(1, game.ActiveIndex);
    }
}
