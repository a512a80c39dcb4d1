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
    public void A_full_tin_with_two_kinds_swapped_wins_nothing_until_each_cup_holds_its_column_s_kind()
    {
        using var run = LevelRun.Load(Scene);
        Put(run, "Shortbread1", "Cup11");
        Put(run, "Shortbread2", "Cup21");
        Put(run, "Star1", "Cup13");          // a star in the gingerbread column
        Put(run, "Gingerbread1", "Cup12");   // and a gingerbread man in the star column
        Put(run, "Star2", "Cup22");
        Put(run, "Gingerbread2", "Cup23");
        run.Host.StepSeconds(1);
        Assert.False(run.NextLevel.IsWon);   // full, but two kinds swapped

        Put(run, "Star1", "Cup12");          // pushes the gingerbread man out of the star column
        run.Host.StepSeconds(1);
        Assert.False(run.NextLevel.IsWon);   // one cup left empty
        var pushed = run.Scene.Find("Level/Gingerbread1")!.GetComponent<PickupObject>()!;
        Assert.False(pushed.IsPlacedCorrect);

        Put(run, "Gingerbread1", "Cup13");
        run.Host.StepUntil(() => run.NextLevel.IsWon, 300);
        Assert.True(run.NextLevel.IsWon);
        Assert.Empty(run.Host.Log.Errors);
    }
}
