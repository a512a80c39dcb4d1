/*
 * Checks that the solver can win a level by a rule made of conditions: it has to place the mug and
 * tap a button. The rule is added to a real level and replaces its win conditions, so winning
 * depends on it alone.
 */
using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Testing;

public class ScriptSolvingStepsTests
{
    [Fact]
    public void The_solver_wins_a_scripted_rule_by_placing_its_objects_and_tapping_its_button()
    {
        using var run = LevelRun.Load("scenes/levels/level01.scene.json");
        var rule = run.Scene.CreateObject("ScriptWin");
        // Kept inactive until its components refer to one another, so that none becomes active
        // half wired.
        rule.SetActive(false);
        rule.Position = new Vector3(0, -1.5f, 0);
        rule.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        var bell = rule.AddComponent<OnClickCondition>();
        var mugPlaced = rule.AddComponent<IsPlacedCorrectCondition>();
        mugPlaced.pickupObjects = [run.Scene.Find("Level/Mug")!.GetComponent<PickupObject>()!];
        var controller = rule.AddComponent<ConditionalController>();
        // Both conditions share one collection, so the test expects a mug move as well as a tap.
        controller.conditionsCollections = [new ConditionsCollection { conditions = [mugPlaced, bell] }];
        var win = rule.AddComponent<WinOnConditionWork>();
        win.controller = controller;
        rule.SetActive(true);
        run.NextLevel.winConditions = [win];

        var solver = run.Solve();

        Assert.Null(solver.Failure);
        Assert.True(win.WinConditionPass);
        Assert.Contains(solver.Moves, m => m.StartsWith("Mug"));
        Assert.Contains("tap ScriptWin", solver.Moves);
    }
}
