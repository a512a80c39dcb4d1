/*
 * Loads the cleaning playground from its scene file, lets LevelSolver play it, and requires the
 * win conditions under Level to pass with no error logged.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Mechanics;

public class CleaningPlaygroundTests
{
    [Fact]
    public void Every_corner_of_the_cleaning_playground_is_won_through_the_pointer()
    {
        using var host = new TestHost();
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(DisapearObject).Assembly);
        host.LoadScene("scenes/playground/cleaning.scene.json");
        host.Step();
        // Collected before the solver runs, so the final check covers the conditions present at
        // the start.
        var wins = host.ActiveScene.Find("Level")!.GetComponentsInChildren<WinCondition>().ToList();

        var solver = LevelSolver.Solve(host);

        Assert.True(solver.Failure == null, solver.Failure + "\n" + string.Join("; ", solver.Moves));
        Assert.All(wins, w => Assert.True(w.WinConditionPass, w.UniqueWinKey));
        Assert.True(host.ActiveScene.Find("Level/Photo")!.GetComponent<DisapearObject>()!.IsActive);
        Assert.Empty(host.Log.Errors);
    }
}
