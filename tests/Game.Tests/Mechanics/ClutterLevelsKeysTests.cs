using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

/// <summary>The clutter, sponge and hall levels with the keys alone: Tab, Enter and the arrows, no mouse.</summary>
public class ClutterLevelsKeysTests
{
    [Theory]
    [InlineData("scenes/extra/level21.scene.json")]
    [InlineData("scenes/extra/level22.scene.json")]
    [InlineData("scenes/packs/autumn/level37.scene.json")]
    [InlineData("scenes/packs/autumn/level41.scene.json")]
    public void Level_is_won_with_the_keys_alone(string scenePath)
    {
        using var run = LevelRun.Load(scenePath);

        var solver = run.Solve(steps: SolvingSteps.CreateKeyboard());

        Assert.True(solver.Failure == null, $"{solver.Failure}\nMoves: {string.Join("; ", solver.Moves)}\n{run.Host.Log}");
        run.Host.StepUntil(() => run.NextLevel.IsWon, 300);
        Assert.Empty(run.Host.Log.Errors);
    }
}
