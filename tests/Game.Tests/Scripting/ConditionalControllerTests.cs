/*
 * Plays small scenes built in code to pin down when a rule runs its operations, its counter
 * operations and its OnConditionWork event. A PlayWorld.Load callback builds the conditions and
 * the controller, then the test drags or clicks and compares the names that journal operations
 * added to a log list. The order of names in that log is the main evidence, so the sequence of
 * clicks and frame steps is part of what is tested. Scene objects are captured in locals that the
 * callback fills, so they are usable once Load has returned.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Scripting;

public class ConditionalControllerTests
{
    /// <summary>
    /// The second group needs two buttons that are not clicked here, so it stays unmet and the
    /// cup's group alone decides. One group that holds is enough for the rule.
    /// </summary>
    [Fact]
    public void A_group_that_flips_runs_operations_and_counter_operations_in_order_with_their_delays_and_never_twice()
    {
        var log = new List<(string Name, int Frame)>();
        PickupObject cup = null!;
        CorrectPosition slot = null!;
        ConditionalController rule = null!;
        using var w = PlayWorld.Load(w =>
        {
            slot = w.Place("Slot", new Vector2(2, 0));
            cup = w.Pickup("Cup", new Vector2(-2, 0), slot);
            var placed = w.Scene.CreateObject("CupPlaced").AddComponent<IsPlacedCorrectCondition>();
            placed.pickupObjects = [cup];
            var bell = w.Button("Bell", new Vector2(0, 3));
            var never = w.Button("Never", new Vector2(0, -3));
            rule = w.Controller("Rule", [[placed], [bell, never]],
                operations: [w.Journal("lamp on", log), w.Journal("kettle sings", log, delay: 0.5f)],
                counterOperations: [w.Journal("lamp off", log)]);
        });
        var works = new List<int>();
        rule.OnConditionWork.AddListener(() => works.Add(w.Host.Runtime.Time.FrameCount));

        w.Drag(cup, slot.Position);
        var dropFrame = w.Host.Runtime.Time.FrameCount;
        w.Host.Step();
        // The first operation runs one frame after the drop, and the work event comes in that same
        // frame without waiting for the delayed operation.
        Assert.Equal(["lamp on"], log.Names());
        Assert.Equal(dropFrame + 1, log[0].Frame);
        Assert.Equal([dropFrame + 1], works);

        w.Host.StepSeconds(0.5f);
        Assert.Equal(["lamp on", "kettle sings"], log.Names());
        // Half a second is 30 frames at 60 frames a second, with one more allowed for rounding.
        Assert.InRange(log[1].Frame - log[0].Frame, 30, 31);

        w.Drag(cup, new Vector2(-2, -2));
        w.Host.Step();
        w.Drag(cup, slot.Position);
        w.Host.Step();
        // One second is twice the delay, so a second "kettle sings" from the same run would have
        // had time to reach the log.
        w.Host.StepSeconds(1f);

        Assert.Equal(["lamp on", "kettle sings", "lamp off", "lamp on", "kettle sings"], log.Names());
        // Two drops give two work events; lifting the cup out in between runs the counter
        // operations but raises none.
        Assert.Equal(2, works.Count);
    }

    [Fact]
    public void A_group_of_two_holds_only_when_both_are_done_and_every_true_report_runs_the_operations_again()
    {
        var log = new List<(string, int)>();
        OnClickCondition a = null!, b = null!;
        ConditionalController rule = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Button("A", new Vector2(-2, 0));
            b = w.Button("B", new Vector2(2, 0));
            rule = w.Controller("Rule", [[a, b]], [w.Journal("on", log)], [w.Journal("off", log)]);
        });
        var works = 0;
        rule.OnConditionWork.AddListener(() => works++);

        w.Click(a);
        // A alone leaves the group unmet, and that false report runs the counter operations
        // although the rule has not held before.
        Assert.Equal(["off"], log.Names());
        w.Click(b);
        Assert.Equal(["off", "on"], log.Names());
        // B is already done, yet its click counts as a new true report: operations follow reports,
        // not changes of state.
        w.Click(b);
        Assert.Equal(["off", "on", "on"], log.Names());
        Assert.Equal(2, works);
    }

    [Fact]
    public void A_false_report_runs_the_counter_operations_although_another_group_still_holds()
    {
        var log = new List<(string, int)>();
        OnClickCondition a = null!, b = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Button("A", new Vector2(-2, 0));
            // A reverted button starts as done and its click makes it not done, which supplies the
            // false report while A stays done.
            b = w.Button("B", new Vector2(2, 0), reverted: true);
            w.Controller("Rule", [[a], [b]], [w.Journal("on", log)], [w.Journal("off", log)]);
        });

        w.Click(a);
        w.Click(b);

        Assert.Equal(["on", "off"], log.Names());
        Assert.True(a.IsDone);
    }

    /// <summary>
    /// The starting value is true when exactly one of the two flags is set, so true with true
    /// starts as not done. The click then sets it to the opposite of reverted whatever the start
    /// was, and reports even an unchanged value: with (true, false) done stays done and "on" still
    /// runs.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void A_condition_starts_as_done_on_active_inverted_when_reverted_and_its_first_report_reaches_no_controller(
        bool doneOnActive, bool reverted, bool startsDone)
    {
        var log = new List<(string, int)>();
        OnClickCondition a = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Button("A", new Vector2(0, 0), reverted);
            a.doneOnActive = doneOnActive;
            w.Controller("Rule", [[a]], [w.Journal("on", log)], [w.Journal("off", log)]);
        });
        w.Host.Step();
        Assert.Equal(startsDone, a.IsDone);
        Assert.Empty(log);

        w.Click(a);
        Assert.Equal(!reverted, a.IsDone);
        Assert.Equal([reverted ? "off" : "on"], log.Names());
    }

    [Fact]
    public void Un_click_on_its_own_condition_runs_the_counter_operations_before_the_rule_reports_working()
    {
        var order = new List<string>();
        var log = new List<(string, int)>();
        OnClickCondition button = null!;
        ConditionalController rule = null!;
        using var w = PlayWorld.Load(w =>
        {
            button = w.Button("Button", Vector2.Zero);
            var unClick = w.Op<UnClickOperation>("UnClick", o => o.onClickCondition = button);
            rule = w.Controller("Rule", [[button]], [w.Journal("on", log), unClick, w.Journal("after", log)], [w.Journal("off", log)]);
        });
        rule.OnConditionWork.AddListener(() => log.Add(("work", 0)));

        // The un-click reports false in the middle of the run, so "off" lands between "on" and
        // "after". It also leaves the button not done, and the second click repeats the same four
        // entries.
        w.Click(button);
        w.Click(button);

        Assert.Equal(["on", "off", "after", "work", "on", "off", "after", "work"], log.Names());
        Assert.False(button.IsDone);
    }

    [Fact]
    public void An_operation_that_throws_ends_only_its_own_run_and_the_level_plays_on_to_a_win()
    {
        var log = new List<(string, int)>();
        OnClickCondition button = null!;
        WinOnConditionWork win = null!;
        using var w = PlayWorld.Load(w =>
        {
            button = w.Button("Button", Vector2.Zero);
            var rule = w.Controller("Rule", [[button]], [w.Journal("first", log), w.Journal("broken", log, throws: true), w.Journal("last", log)]);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnConditionWork>();
            win.controller = rule;
            win.uniqueWinKey = "scripted";
        });
        var wins = new List<string>();
        win.OnWin.AddListener((key, _) => wins.Add(key));

        w.Click(button);
        w.Host.Step();

        // The broken journal is logged before its exception ends it, and neither the next
        // operation nor the win is held back.
        Assert.Equal(["first", "broken", "last"], log.Names());
        Assert.Single(w.Host.Log.Errors, e => e.Message.Contains("broken on purpose"));
        Assert.Equal(["scripted"], wins);
        w.Click(button);
        // Three names for each of two clicks make 6, so the earlier exception has not disabled the
        // rule or the operation.
        Assert.Equal(6, log.Count);
    }
}
