/*
 * Checks that LevelSolver plays a small world through the pointer, recording its moves, and that
 * it gives a readable reason when it cannot go on.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Testing;

public class LevelSolverTests
{
    [Fact]
    public void Places_each_object_through_the_pointer_on_its_first_free_open_place()
    {
        CorrectPosition taken = null!, closed = null!, free = null!;
        PickupObject cup = null!, occupant = null!;
        using var w = PlayWorld.Load(w =>
        {
            taken = w.Place("Taken", new Vector2(-2, -2));
            closed = w.Place("Closed", new Vector2(0, -2));
            // An inactive place counts as closed.
            closed.Owner.SetActive(false);
            free = w.Place("Free", new Vector2(2, -2));
            occupant = w.Pickup("Occupant", new Vector2(3, 3));
            taken.currentObject = occupant;
            // The usable place comes last in the cup's list, so the solver has to pass over an
            // occupied and a closed one first.
            cup = w.Pickup("Cup", new Vector2(-3, 3), taken, closed, free);
        });

        var solver = LevelSolver.Solve(w.Host);

        Assert.Null(solver.Failure);
        Assert.Equal(["Cup -> Free"], solver.Moves);
        Assert.Same(free, cup.CurrentCorrectPosition);
        // No touch may be left down after the last drag.
        Assert.Equal(0, w.Host.Runtime.Input.TouchCount);
    }

    [Theory]
    [InlineData(true, "no open place takes Cup")]
    [InlineData(false, "PickupObject on Cup has no solving step")]
    public void Says_what_it_could_not_do(bool withSteps, string failure)
    {
        using var w = PlayWorld.Load(w =>
        {
            var shelf = w.Place("Shelf", new Vector2(2, 0));
            // The cup's only place is closed, so even the default steps find no move for it.
            shelf.Owner.SetActive(false);
            w.Pickup("Cup", new Vector2(-2, 0), shelf);
        });
        var solver = w.Scene.CreateObject("LevelSolver").AddComponent<LevelSolver>();
        // An empty set of steps gives the other failure: nothing knows how to handle the cup. It
        // is swapped in before the host runs the solver.
        if (!withSteps) solver.Steps = new SolvingSteps();

        w.Host.StepUntil(() => solver.IsDone);

        Assert.Equal(failure, solver.Failure);
        Assert.Empty(solver.Moves);
    }
}
