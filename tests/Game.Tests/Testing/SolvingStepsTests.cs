/*
 * Guards the link between level components and the solver: Uncovered lists those in a scene that
 * no solving step handles. One test runs this over the levels, so a new kind of component without
 * a step fails by name; the other pins down the matching rules in a small world.
 */
using PutAway.Game.Tests.Levels;
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Testing;

public class SolvingStepsTests
{
    [Theory]
    [MemberData(nameof(LevelsCanBeWonTests.AllLevels), MemberType = typeof(LevelsCanBeWonTests))]
    public void Every_component_a_level_needs_solved_has_a_solving_step(string scenePath)
    {
        using var run = LevelRun.Load(scenePath);
        var missing = SolvingSteps.CreateDefault().Uncovered(run.Scene).Select(c => $"{c.GetType().Name} on {c.Owner.Path}");
        Assert.True(!missing.Any(), $"{scenePath} has components no solving step covers (add one, see src/Game.Testing/README.md): {string.Join(", ", missing)}");
    }

    private sealed class TestCondition : WinCondition;

    /// <summary>
    /// Written for the base type and without moves, it serves only to show that coverage extends to
    /// derived types.
    /// </summary>
    private sealed class WinConditionStep : SolvingStep<WinCondition>
    {
        public override bool IsDone(WinCondition c, SolverContext context) => c.WinConditionPass;
        public override SolverMove? NextMove(WinCondition c, SolverContext context) => null;
    }

    [Fact]
    public void A_win_condition_or_pointer_target_is_uncovered_until_a_step_for_its_type_or_a_base_type_exists()
    {
        TestCondition condition = null!;
        using var w = PlayWorld.Load(w =>
        {
            w.Pickup("Cup", Vector2.Zero, w.Place("Shelf", Vector2.One));
            condition = w.Scene.CreateObject("Rule").AddComponent<TestCondition>();
        });

        // The cup is already covered by the default steps, so only the private condition remains.
        Assert.Equal(new Component[] { condition }, SolvingSteps.CreateDefault().Uncovered(w.Scene));
        Assert.Equal(["PickupObject", "TestCondition"], new SolvingSteps().Uncovered(w.Scene).Select(c => c.GetType().Name));
        Assert.Empty(SolvingSteps.CreateDefault().Add(new WinConditionStep()).Uncovered(w.Scene));
        // The default set already has a step for this type, and a second one must be refused.
        Assert.Throws<ArgumentException>(() => SolvingSteps.CreateDefault().Add(new PickupObjectStep()));
    }
}
