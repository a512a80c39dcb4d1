using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

public sealed class CookieTinLevelTests
{
    private const string Scene = "scenes/packs/christmas/level46.scene.json";

    private static void Put(LevelRun run, string cookie, string cup)
    {
        run.Host.Drag(run.Scene.Find("Level/" + cookie)!.Position2D, run.Scene.Find("Level/" + cup)!.Position2D, 10);
        run.Host.Step(3);
    }

    [Fact]
    public void A_cookie_moved_on_from_its_cup_leaves_that_cup_empty_and_the_tin_unwon()
    {
        using var run = LevelRun.Load(Scene);
        Put(run, "Shortbread1", "Cup11");
        Put(run, "Shortbread1", "Cup21");   // Cup11 held the right kind once, and is empty now
        foreach (var (cookie, cup) in new[] { ("Star1", "Cup12"), ("Star2", "Cup22"), ("Gingerbread1", "Cup13"), ("Gingerbread2", "Cup23") })
            Put(run, cookie, cup);
        run.Host.StepSeconds(1.5f);
        Assert.False(run.NextLevel.IsWon);

        Put(run, "Shortbread2", "Cup11");
        run.Host.StepUntil(() => run.NextLevel.IsWon, 300);
        Assert.True(run.NextLevel.IsWon);
    }

    [Fact]
    public void A_full_tin_with_two_cookies_swapped_or_doubled_wins_nothing_until_each_cup_holds_its_kind()
    {
        using var run = LevelRun.Load(Scene);
        Put(run, "Shortbread1", "Cup11");
        Put(run, "Shortbread2", "Cup21");
        Put(run, "Star1", "Cup13");          // a star in the gingerbread column
        Put(run, "Gingerbread1", "Cup12");   // and a gingerbread man in the star column
        Put(run, "Star2", "Cup22");
        Put(run, "Gingerbread2", "Cup22");   // two in one cup, none in the last
        run.Host.StepSeconds(1);
        Assert.False(run.NextLevel.IsWon);

        Put(run, "Gingerbread2", "Cup23");
        run.Host.Drag(run.Scene.Find("Level/Gingerbread1")!.Position2D, new Vector2(1f, -3f), 10);   // out onto the rack
        Put(run, "Star1", "Cup12");
        run.Host.StepSeconds(1);
        Assert.False(run.NextLevel.IsWon);   // one cup still empty

        Put(run, "Gingerbread1", "Cup13");
        run.Host.StepUntil(() => run.NextLevel.IsWon, 300);
        Assert.True(run.NextLevel.IsWon);
        Assert.Empty(run.Host.Log.Errors);
    }
}
