/*
 * Checks the items that turn and the conditions that judge them, in small worlds built in code.
 * The two condition tests wire a condition to its items inside the load callback, call Init by
 * hand, and then drive the items only through swipes and taps. The operation test calls
 * DoOperation directly and reads the resulting angle and the error log.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public class TurningScriptTests
{
    /// <summary>
    /// The angle is dx times the sensitivity of 30: dx 1 gives 30, dx -1 gives -30, which reads as
    /// 330 and lies within 320 to 340. In the last row 0.2 gives 6, which is below the minimum of
    /// 350 and so fails, although it is under the maximum of 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, 1f, true)]     // swiped to 30
    [InlineData(0f, 20f, 1f, false)]
    [InlineData(320f, 340f, -1f, true)] // swiped to -30, read as 330
    [InlineData(350f, 10f, 0.2f, false)] // a range across 0 never holds: both bounds must be met
    public void The_swipe_condition_reads_the_angle_in_0_to_360_on_each_release(float min, float max, float dx, bool holds)
    {
        SwipeRotateItem item = null!;
        CheckSwipeRotationCondition condition = null!;
        using var w = PlayWorld.Load(w =>
        {
            item = w.Item<SwipeRotateItem>("Frame", Vector2.Zero);
            item.sensitivity = 30f;
            item.rotationSpeed = 1000f;
            condition = w.Scene.CreateObject("Check").AddComponent<CheckSwipeRotationCondition>();
            condition.rotateItem = item;
            condition.min = min;
            condition.max = max;
        });
        condition.Init();
        var reports = new List<bool>();
        condition.OnOperation.AddListener(reports.Add);

        // The object eases to its swipe, so the condition reads it on the next release.
        w.Swipe(item, dx);
        w.Host.StepSeconds(0.5f);
        w.Tap(item);

        // The swipe's own release may also report, while the object has hardly turned, so only the
        // last report counts: the one from the tap made after half a second of easing.
        Assert.Equal(holds, reports[^1]);
    }

    [Fact]
    public void The_cube_condition_holds_when_every_cube_shows_its_face_in_order()
    {
        PictureSwipe a = null!, b = null!;
        PictureSwipeCondition condition = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Item<PictureSwipe>("A", new Vector2(-2, 0));
            b = w.Item<PictureSwipe>("B", new Vector2(2, 0));
            condition = w.Scene.CreateObject("Check").AddComponent<PictureSwipeCondition>();
            condition.pictureSwipes = [a, b];
            condition.correctIndexes = [1, 2];
        });
        condition.Init();

        // Each tap moves a cube one face on. The first two taps give faces 1 and 1 against the
        // wanted 1 and 2, the second tap on B gives 1 and 2, and the last tap on A spoils it with
        // 2 and 2.
        w.Tap(a);
        w.Tap(b);
        Assert.False(condition.IsDone);
        w.Tap(b);
        Assert.True(condition.IsDone);
        w.Tap(a);
        Assert.False(condition.IsDone);
    }

    [Fact]
    public void The_rotate_operation_turns_its_items_a_step_and_names_an_object_that_cannot_turn()
    {
        RotateItem item = null!;
        RotateItemOperation operation = null!;
        using var w = PlayWorld.Load(w =>
        {
            item = w.Item<RotateItem>("Knob", Vector2.Zero);
            item.rotationAngle = 90f;
            item.rotationSpeed = 360f;
            // Both entries are pickups, but only the knob shares its object with a RotateItem. The
            // cup comes second, so the list holds one item that turns and one that must be
            // reported by name.
            var knob = item.Owner.AddComponent<PickupObject>();
            var plain = w.Pickup("Cup", new Vector2(2, 0));
            operation = w.Scene.CreateObject("Turn").AddComponent<RotateItemOperation>();
            operation.pickupObject = [knob, plain];
        });

        operation.DoOperation();
        w.Host.StepSeconds(1f);

        Assert.Equal(90f, item.TargetAngle);
        Assert.Equal(90f, item.Owner.EulerAngles.Z, 0.01f);
        Assert.Contains(w.Host.Log.Errors, e => e.Message.ToString()!.Contains("Cup has no RotateItem"));
    }
}
