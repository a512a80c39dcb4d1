/*
 * Turns dials by dragging the pointer in a circle round them and checks where they come to rest.
 * OneDial builds a world with one dial of the wanted type, and Circle from RotationWorld does the
 * dragging. Circle counts degrees clockwise while a dial's Rotation counts them the other way, so
 * expected angles carry the opposite sign to the drag. The later tests add the radio's sliding
 * arrow, the win conditions and the solver.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public class RoundRotateItemTests
{
    /// <summary>
    /// The set callback runs after the defaults, inside Load, so a test can override rotationSpeed
    /// as well as add its own targets.
    /// </summary>
    private static (PlayWorld W, T Item) OneDial<T>(Action<T> set, float angle = 0f) where T : RoundRotateItemMagnetic, new()
    {
        T item = null!;
        var w = PlayWorld.Load(w =>
        {
            item = w.Item<T>("Dial", Vector2.Zero, angle);
            item.rotationSpeed = 20f;
            set(item);
        });
        return (w, item);
    }

    [Theory]
    [InlineData(0f, 60f, -60f)]     // pointer clockwise turns the dial clockwise
    [InlineData(90f, -45f, 45f)]
    [InlineData(150f, 60f, -60f)]   // across the bottom, where the pointer's angle flips sign: no jump
    [InlineData(-170f, -20f, 20f)]
    public void The_dial_follows_the_pointer_around_its_centre(float from, float by, float expected)
    {
        // The target of 170 is far from all the expected angles, so the magnet cannot account for
        // a result.
        var (w, dial) = OneDial<RoundRotateItemMagnetic>(d => d.targetRotation = 170f);
        using var _ = w;

        w.Circle(dial, from, by);
        w.Host.StepSeconds(1.5f);

        Assert.Equal(expected, dial.Rotation, 0.5f);
        // Rotation is signed while the object's angle is compared wrapped: -60 here is 300 there.
        Assert.Equal(MathUtil.Wrap360(expected), dial.Angle(), 0.5f);
        Assert.False(dial.CorrectRotation);
    }

    [Theory]
    [InlineData(-84f, true, 90f)]
    [InlineData(-80f, false, 80f)]
    public void A_magnetic_dial_snaps_to_its_target_only_within_the_offset(float by, bool snaps, float settles)
    {
        // A drag of -84 brings the dial to 84, 6 degrees short of 90 and inside the offset of 7,
        // so it snaps. A drag of -80 leaves it 10 degrees short, so it stays at 80 and no drop is
        // reported.
        var (w, dial) = OneDial<RoundRotateItemMagnetic>(d => { d.targetRotation = 90f; d.magneticOffset = 7f; });
        using var _ = w;
        var drops = 0;
        dial.OnDropCorrect.AddListener(() => drops++);

        w.Circle(dial, 0f, by);

        Assert.Equal(snaps, dial.CorrectRotation);
        Assert.Equal(snaps ? 1 : 0, drops);
        Assert.Equal(settles, dial.Rotation, 0.5f);
    }

    /// <summary>
    /// With stops at 0, 90 and 180 the borders lie at 45 and 135: 44 falls back to 0, 50 and 120 go
    /// to 90, and 140 goes on to 180. A clockwise drag of 30 reaches -30, nearest to 0.
    /// </summary>
    [Theory]
    [InlineData(-44f, 0f)]
    [InlineData(-50f, 90f)]
    [InlineData(-120f, 90f)]
    [InlineData(-140f, 180f)]
    [InlineData(30f, 0f)]
    public void A_dial_let_go_between_two_stops_settles_on_the_nearest(float by, float settles)
    {
        var (w, dial) = OneDial<RoundRotateItemMagneticCollectionOneCorrect>(d =>
        {
            d.targetRotations = [0f, 90f, 180f];
            d.targetRotation = 90f;
        });
        using var _ = w;

        w.Circle(dial, 0f, by);
        // The dial needs time after the release to travel to its stop.
        w.Host.StepSeconds(1.5f);

        Assert.Equal(settles, dial.Rotation, 0.01f);
        Assert.Equal(settles == 90f, dial.CorrectRotation);
        Assert.Equal(MathUtil.Wrap360(settles), dial.Angle(), 0.5f);
        Assert.Equal(0f, dial.NearestStop(45f)); // a tie goes to the earlier stop
    }

    [Fact]
    public void A_collection_dial_counts_any_of_its_targets_as_right()
    {
        // An 85-degree clockwise drag ends at -85, within 10 of the second target, and snaps to
        // -90.
        var (w, dial) = OneDial<RoundRotateItemMagneticCollection>(d => { d.targetRotations = [90f, -90f]; d.magneticOffset = 10f; });
        using var _ = w;

        w.Circle(dial, 0f, 85f);
        Assert.True(dial.CorrectRotation);
        Assert.Equal(-90f, dial.Rotation, 0.01f);
        // Starts from the snapped -90 and reaches about -130, 40 degrees from the target, so the
        // dial no longer counts as right.
        w.Circle(dial, 0f, 40f);
        Assert.False(dial.CorrectRotation);
    }

    [Theory]
    [InlineData(0f, 90f, -45f, 0.5f)]
    [InlineData(0f, 90f, -120f, 1f)]
    [InlineData(-180f, 180f, -90f, 0f)] // a whole-turn range has no span: the pointer stays at the left mark
    public void The_radio_pointer_slides_along_the_scale_as_the_dial_turns(float min, float max, float by, float along)
    {
        SwipeRadioButton radio = null!;
        SceneObject arrow = null!;
        using var w = PlayWorld.Load(w =>
        {
            radio = w.Item<SwipeRadioButton>("Dial", new Vector2(0, -3));
            radio.rotationSpeed = 20f;
            radio.minRotation = min;
            radio.maxRotation = max;
            // Stops are half of max apart, so the drag of -45 with max 90 ends on a stop, and so
            // does the one of -90 with max 180. The drag of -120 goes past max and settles there,
            // at the right mark.
            radio.targetRotations = [-max, -max / 2, 0f, max / 2, max];
            radio.targetRotation = max / 2;
            arrow = w.Scene.CreateObject("Arrow");
            arrow.Position = new Vector3(0, 3, 0);
            radio.arrow = arrow;
            (radio.arrowLeft = w.Scene.CreateObject("Left")).Position = new Vector3(-4, 3, 0);
            (radio.arrowRight = w.Scene.CreateObject("Right")).Position = new Vector3(4, 3, 0);
        });

        w.Circle(radio, 0f, by);
        w.Host.StepSeconds(2f);

        // Maps 0 to 1 onto the marks at -4 and 4: halfway is 0.
        Assert.Equal(-4f + 8f * along, arrow.Position.X, 0.1f);
        Assert.Equal(3f, arrow.Position.Y);
    }

    [Fact]
    public void The_radio_condition_wins_when_the_station_is_found_and_the_solver_finds_it()
    {
        SwipeRadioButton radio = null!;
        WinOnCorrectRotationRadio win = null!;
        WinOnRoundCorrectRotation dials = null!;
        RoundRotateItemMagnetic knob = null!;
        using var w = PlayWorld.Load(w =>
        {
            radio = w.Item<SwipeRadioButton>("Radio", new Vector2(-3, 0));
            radio.minRotation = -135f;
            radio.maxRotation = 135f;
            radio.targetRotations = [-120f, -60f, 0f, 60f, 120f];
            radio.targetRotation = -120f;
            win = w.Condition<WinOnCorrectRotationRadio>();
            win.swipeRadioButtons = [radio];
            knob = w.Item<RoundRotateItemMagnetic>("Knob", new Vector2(3, 0), 200f);
            knob.targetRotation = 45f;
            knob.magneticOffset = 5f;
            dials = w.Condition<WinOnRoundCorrectRotation>();
            dials.items = [knob];
        });

        // Turns the radio to about -55, whose nearest stop is -60: a station, but not the target
        // of -120, so the condition must stay unmet.
        w.Circle(radio, 0f, 55f);
        Assert.Equal(-60f, radio.Rotation);
        Assert.False(win.WinConditionPass);

        // The solver starts from that wrong station and also has the knob to bring from 200 to 45.
        var solver = LevelSolver.Solve(w.Host);

        Assert.Null(solver.Failure);
        Assert.True(win.WinConditionPass);
        Assert.True(dials.WinConditionPass);
        Assert.Equal(-120f, radio.Rotation);
        Assert.Equal(45f, knob.Rotation);
    }
}
