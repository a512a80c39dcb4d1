/*
 * Plays the timing playground scene to its end with the level solver, then reads the status text
 * of its four corners to check that each reports its own success.
 */
using PutAway.Engine.Testing;
using PutAway.Game.Testing;

namespace PutAway.Game.Tests.Mechanics;

public class TimingPlaygroundTests
{
    [Fact]
    public void Every_corner_of_the_timing_playground_is_done_through_the_pointer_and_says_so()
    {
        using var host = new TestHost();
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(PickupObject).Assembly);
        host.LoadScene("scenes/playground/timing.scene.json");
        host.Step();
        string Status(string name) => host.ActiveScene.Find("Canvas/" + name)!.GetComponent<UiText>()!.text;

        var solver = LevelSolver.Solve(host);
        host.StepSeconds(1f);

        // The solver's failure text doubles as the assertion message, so a solve that stops
        // halfway gives its reason before any status text is compared.
        Assert.True(solver.Failure == null, solver.Failure);
        Assert.Equal("Tiles: the picture is whole!", Status("TilesStatus"));
        Assert.Equal("Balls: swinging for good!", Status("BallsStatus"));
        Assert.Equal("Claw: the duck is in the chute!", Status("ClawStatus"));
        Assert.Equal("Lamp: both scoops, in time!", Status("TapsStatus"));
        Assert.Empty(host.Log.Errors);
    }
}
