namespace PutAway.Game.Tests.Levels;

/// <summary>The new level written out in assets/scenes/README.md loads and is won, so the documented form stays true.</summary>
public class WorkedExampleTests
{
    [Fact]
    public void The_example_level_of_the_scene_readme_is_won_by_dragging()
    {
        var readme = File.ReadAllText(Path.Combine(AssetDatabase.FindAssetsRoot(), "scenes", "README.md"));
        var section = readme[readme.IndexOf("### Worked example", StringComparison.Ordinal)..];
        var start = section.IndexOf("```json", StringComparison.Ordinal) + "```json".Length;
        var example = section[start..section.IndexOf("```", start, StringComparison.Ordinal)];
        // The example names a level that does not exist; level 1's sprites and settings stand in for its own.
        using var assets = new MirrorAssets();
        assets.Write("scenes/levels/level01.scene.json", example.Replace("level20", "level01").Replace("Tea.asset", "Breakfast.asset"));

        using var run = LevelRun.Load("scenes/levels/level01.scene.json", assets.Root);
        Assert.Equal(2, run.Find<PickupObject>().Count());
        var solver = run.Solve();
        Assert.True(solver.Failure == null, $"{solver.Failure}\n{run.Host.Log}");
        run.Host.StepUntil(() => run.NextLevel.IsWon, 300);
        Assert.True(run.NextLevel.IsWon);
        Assert.Empty(run.Host.Log.Errors);
    }
}
