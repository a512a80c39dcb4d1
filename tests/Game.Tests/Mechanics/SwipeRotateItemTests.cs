/*
 * Tests items turned by a sideways swipe, plain ones and magnetic ones that snap to a target
 * angle, along with the win condition over the magnetic ones. With a sensitivity of 30 a swipe of
 * one world unit turns an item by 30 degrees, so swipes meant in degrees are divided by 30 first.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public class SwipeRotateItemTests
{
    /// <summary>
    /// Sensitivity is set before the caller's own settings run, so those can still override it.
    /// </summary>
    private static (PlayWorld W, T Item) OneItem<T>(Action<T> set) where T : SwipeRotateItem, new()
    {
        T item = null!;
        var w = PlayWorld.Load(w =>
        {
            item = w.Item<T>("Frame", Vector2.Zero);
            item.sensitivity = 30f;
            set(item);
        });
        return (w, item);
    }

    [Theory]
    [InlineData(0f, 90f, 1f, 0f, 30f)]     // a swipe right turns counter-clockwise
    [InlineData(0f, 90f, 10f, 0f, 90f)]    // a long swipe stops at the clamp
    [InlineData(-45f, 45f, -1f, 0f, -30f)]
    [InlineData(0f, 90f, 1f, -0.5f, 30f)]  // starting on world x 0 still turns
    public void A_swipe_turns_by_the_sensitivity_within_the_clamp(float min, float max, float dx, float from, float expected)
    {
        var (w, item) = OneItem<SwipeRotateItem>(i => { i.minRotate = min; i.maxRotate = max; });
        using var _ = w;
        var ups = 0;
        item.MouseUp.AddListener(() => ups++);

        w.Swipe(item, dx, from);
        w.Host.StepSeconds(2f);

        Assert.Equal(expected, item.Rotation, 0.1f);
        // Angle() is compared in the 0 to 360 range, so the -30 case is expected at 330.
        Assert.Equal(MathUtil.Wrap360(expected), item.Angle(), 0.2f);
        Assert.Equal(1, ups);
    }

    /// <summary>
    /// The magnet reaches 10 degrees to both sides of the target at 0, the edge included: 8 and -10
    /// end at 0, while 11 stays where it was let go and raises no OnDropCorrect.
    /// </summary>
    [Theory]
    [InlineData(8f, true, 0f)]
    [InlineData(-10f, true, 0f)]
    [InlineData(11f, false, 11f)]
    public void A_magnetic_item_snaps_to_its_target_when_let_go_near_it(float swipeDegrees, bool snaps, float settles)
    {
        var (w, item) = OneItem<SwipeRotateItemMagnetic>(i => { i.targetRotation = 0f; i.magneticOffset = 10f; });
        using var _ = w;
        var drops = 0;
        item.OnDropCorrect.AddListener(() => drops++);

        w.Swipe(item, swipeDegrees / 30f);

        Assert.Equal(snaps, item.isRotatedCorrect);
        Assert.Equal(snaps ? 1 : 0, drops);
        Assert.Equal(settles, item.Rotation, 0.1f);
    }

    [Fact]
    public void The_magnetic_condition_wins_a_frame_after_every_item_snaps_and_unpasses_when_one_is_turned_away()
    {
        SwipeRotateItemMagnetic a = null!, b = null!;
        WinOnCorrectRotationMagnetic win = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Item<SwipeRotateItemMagnetic>("A", new Vector2(-3, 0), 40f);
            b = w.Item<SwipeRotateItemMagnetic>("B", new Vector2(3, 0), 20f);
            foreach (var i in new[] { a, b }) { i.sensitivity = 30f; i.magneticOffset = 5f; }
            win = w.Condition<WinOnCorrectRotationMagnetic>();
            win.swipeRotateItemsMagnetic = [a, b];
        });

        w.Swipe(a, -40f / 30f);
        Assert.False(win.WinConditionPass);
        // 20 - 22 = -2: not exactly on the target but within the offset of 5, so B snaps.
        w.Swipe(b, -22f / 30f);
        Assert.True(b.isRotatedCorrect);
        w.Host.Step();
        Assert.True(win.WinConditionPass);

        // Turns A 30 degrees away, well beyond the offset of 5. This undoes its snap and leaves
        // the solver below a state in which A has to be put back.
        w.Swipe(a, 1f);
        w.Host.Step();
        Assert.False(win.WinConditionPass);

        var solver = LevelSolver.Solve(w.Host);
        Assert.Null(solver.Failure);
        Assert.True(win.WinConditionPass);
    }
}
