/*
 * Loads the playground scene, lets LevelSolver play it through the pointer or with the keys, and
 * then checks the moves it made and the state of the turning things.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Mechanics;

public class PlaygroundTurnsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_playground_corner_of_turning_things_is_solved_through_the_pointer_or_with_the_keys(bool keys)
    {
        using var host = new TestHost();
        // The scene names component types from the game assembly, so the assembly is registered
        // before the load.
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(RotateItem).Assembly);
        host.LoadScene("scenes/playground/playground.scene.json");
        if (keys) host.Runtime.CreateObject("Keys").AddComponent<KeyboardPlay>();
        host.Step();
        var turns = host.ActiveScene.Find("Level/Turns")!;
        var tap = host.ActiveScene.Find("Level/TapFrame")!.GetComponent<RotateItem>()!;

        // Null steps leave the solver with its defaults, the pointer run.
        var solver = LevelSolver.Solve(host, steps: keys ? SolvingSteps.CreateKeyboard() : null);

        // The solver's own failure text becomes the assertion message.
        Assert.True(solver.Failure == null, solver.Failure);
        Assert.Equal(3, solver.Moves.Count(m => m.StartsWith("tap TapFrame")));
        // The suffix on each move shows that none fell back to the pointer.
        if (keys) Assert.All(solver.Moves, m => Assert.EndsWith("(keys)", m));
        Assert.All(turns.GetComponents<WinCondition>(), w => Assert.True(w.WinConditionPass, w.GetType().Name));
        Assert.True(host.ActiveScene.Find("Level/Jigsaw")!.GetComponent<WinOnCorrectRotationMagnetic>()!.WinConditionPass);
        Assert.Contains(solver.Moves, m => m.StartsWith("JigsawPiece2 -> "));
        Assert.Equal(0f, tap.Owner.EulerAngles.Z, 0.01f);
        Assert.Equal(0f, host.ActiveScene.Find("Level/Dial")!.GetComponent<RoundRotateItemMagnetic>()!.Rotation);
    }
}
