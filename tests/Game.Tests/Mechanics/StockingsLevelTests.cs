/*
 * Plays the stockings level in its real scene: stockings are dragged into the air, let go, and
 * either catch on a hook or land on the floor. The tests find stockings, hooks and hang places by
 * their scene paths, and DropAt makes a drop and lets the fall finish before anything is asserted.
 * The last test has the solver play the whole level with the keyboard.
 */
using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

public sealed class StockingsLevelTests
{
    private const string Scene = "scenes/packs/christmas/level47.scene.json";

    private static PickupObject Stocking(LevelRun run, int n) => run.Scene.Find($"Level/Stocking{n}")!.GetComponent<PickupObject>()!;

    private static Vector2 Hook(LevelRun run, int n) => run.Scene.Find($"Level/Hook{n}")!.Position2D;

    /// <summary>
    /// Runs 2.5 seconds of game time after letting go, so callers can assert where the stocking
    /// ended up rather than where it was released.
    /// </summary>
    private static void DropAt(LevelRun run, PickupObject o, Vector2 at)
    {
        run.Host.Drag(o.Owner.Position2D, at, 10);
        run.Host.StepSeconds(2.5f);
    }

    [Fact]
    public void A_stocking_let_go_high_above_a_hook_falls_catches_on_it_and_hangs_there()
    {
        using var run = LevelRun.Load(Scene);
        var big = Stocking(run, 1);

        DropAt(run, big, Hook(run, 2) + new Vector2(0, 2.6f));   // out of the hook's reach when let go

        Assert.True(big.IsPlacedCorrect);
        Assert.Same(big, run.Scene.Find("Level/Hang2")!.GetComponent<CorrectPosition>()!.currentObject);
        // Exact equality: a caught stocking is set onto the hang place itself, not merely near it,
        // and its Static body then keeps it there.
        Assert.Equal(run.Scene.Find("Level/Hang2")!.Position2D, big.Owner.Position2D);
        Assert.Equal(BodyMode.Static, big.GetComponent<Body2D>()!.BodyType);
        Assert.Empty(run.Host.Log.Errors);
    }

    [Fact]
    public void A_stocking_let_go_between_hooks_drops_to_the_floor_and_wins_nothing()
    {
        using var run = LevelRun.Load(Scene);
        var small = Stocking(run, 4);

        DropAt(run, small, new Vector2(-2.45f, 2.5f));   // left of every hook

        Assert.False(small.IsPlacedCorrect);
        Assert.True(small.Owner.Position2D.Y < -3f);
        Assert.False(run.NextLevel.IsWon);
    }

    [Fact]
    public void A_stocking_falling_onto_a_taken_hook_takes_it_and_the_one_pushed_off_falls_to_the_floor()
    {
        using var run = LevelRun.Load(Scene);
        var first = Stocking(run, 1);
        var second = Stocking(run, 2);
        var hang = run.Scene.Find("Level/Hang3")!.GetComponent<CorrectPosition>()!;
        DropAt(run, first, Hook(run, 3) + new Vector2(0, 2.6f));
        Assert.Same(first, hang.currentObject);

        // The wait inside DropAt has to cover two falls, that of the second stocking onto the hook
        // and then that of the first from the hook to the floor.
        DropAt(run, second, Hook(run, 3) + new Vector2(0.2f, 3f));   // falls onto the same hook, far from the free ones

        Assert.Same(second, hang.currentObject);
        Assert.False(first.IsPlacedCorrect);
        Assert.True(first.Owner.Position2D.Y < -3f);   // fallen, not left floating beside the hook
        run.Host.StepSeconds(1f);
        Assert.False(first.GetComponent<BoxCollider2D>()!.isTrigger);   // solid again, to be picked up and hung
        Assert.Empty(run.Host.Log.Errors);
    }

    [Fact]
    public void The_stockings_are_hung_with_the_keys_alone_too()
    {
        using var run = LevelRun.Load(Scene);
        var solver = run.Solve(steps: SolvingSteps.CreateKeyboard());

        Assert.True(solver.Failure == null, $"{solver.Failure}\nMoves: {string.Join("; ", solver.Moves)}");
        run.Host.StepUntil(() => run.NextLevel.IsWon, 300);
        Assert.True(run.NextLevel.IsWon);
        Assert.Empty(run.Host.Log.Errors);
    }
}
