/*
 * Checks that tapped items turn by fixed steps, and that the win condition and the solver agree
 * with the angles reached. Single-item tests start from OneItem, while the others build their own
 * world to wire a WinOnCorrectRotation to its items. Taps and swipes come from the RotationWorld
 * extensions, and time then has to be stepped on before an end angle is checked.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public class RotateItemTests
{
    /// <summary>
    /// The fields are set inside the Load callback; the caller disposes the returned world.
    /// </summary>
    private static (PlayWorld W, RotateItem Item) OneItem(float angle, float step = 90f, float speed = 180f)
    {
        RotateItem item = null!;
        var w = PlayWorld.Load(w =>
        {
            item = w.Item<RotateItem>("Frame", Vector2.Zero, angle);
            item.rotationAngle = step;
            item.rotationSpeed = speed;
        });
        return (w, item);
    }

    [Fact]
    public void A_tap_at_270_turns_the_short_way_to_0_in_the_time_the_speed_gives()
    {
        var (w, item) = OneItem(270f);
        using var _ = w;
        var ends = 0;
        item.OnEndOfRotation.AddListener(() => ends++);

        w.Tap(item);
        Assert.Equal(0f, item.TargetAngle);
        // At 180 degrees a second, 0.2 s covers about 36 degrees, to roughly 306. The whole
        // quarter takes 0.5 s, so the further 0.4 s below carries it past the end.
        w.Host.StepSeconds(0.2f);
        Assert.InRange(item.Angle(), 270f, 359f); // on its way up through 300, not back down through 180
        Assert.Equal(0, ends);
        w.Host.StepSeconds(0.4f);

        Assert.Equal(1, ends);
        // Measured as a difference round the circle, so 359.995 counts as close to 0.
        Assert.InRange(MathUtil.DeltaAngle(item.Angle(), 0f), -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(2, 180f)]
    [InlineData(4, 0f)]
    [InlineData(5, 90f)]
    public void Fast_taps_each_give_a_quarter_turn_and_end_once(int taps, float expected)
    {
        var (w, item) = OneItem(0f);
        using var _ = w;
        var ends = 0;
        item.OnEndOfRotation.AddListener(() => ends++);

        // Taps follow each other within two frames, well inside the 0.5 s a quarter takes, so
        // later ones arrive while the item is still turning. Five taps make 450 degrees, which is
        // 90, and at most 2.5 s of the 3 s waited.
        for (var i = 0; i < taps; i++) w.Tap(item);
        w.Host.StepSeconds(3f);

        Assert.Equal(1, ends);
        Assert.InRange(MathUtil.DeltaAngle(item.Angle(), expected), -0.01f, 0.01f);
    }

    [Fact]
    public void A_drag_across_the_item_is_not_a_tap()
    {
        var (w, item) = OneItem(0f);
        using var _ = w;

        // Runs from -0.3 to 0.3, inside the collider, so the item is under the pointer throughout.
        w.Swipe(item, 0.6f, from: -0.3f);
        w.Host.StepSeconds(1f);

        Assert.Equal(0f, item.TargetAngle);
    }

    [Fact]
    public void Won_once_every_item_ends_its_turn_within_a_degree_and_the_sound_plays_only_on_the_exact_angle()
    {
        RotateItem a = null!, b = null!;
        WinOnCorrectRotation win = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Item<RotateItem>("A", new Vector2(-3, 0));
            b = w.Item<RotateItem>("B", new Vector2(3, 0));
            foreach (var i in new[] { a, b }) { i.rotationAngle = 90f; i.rotationSpeed = 360f; }
            // One tap leaves this item at 90.5, half a degree off its target: near enough to win,
            // but not exact, so "c2" must not replace "c1" below.
            b.rotationAngle = 90.5f;
            win = w.Condition<WinOnCorrectRotation>();
            win.rotateItems = [a, b];
            win.correctRotations = [90f, 90f];
            win.audioSource = win.Owner.AddComponent<SoundSource>();
            win.correctSounds = [AudioClip.Create("c1", 0.01f), AudioClip.Create("c2", 0.01f)];
        });
        string? Heard() => win.audioSource!.clip?.Name;

        w.Tap(a);
        w.Host.StepSeconds(1f);
        Assert.False(win.WinConditionPass);
        Assert.Equal("c1", Heard());

        w.Tap(b);
        w.Host.StepSeconds(1f);
        Assert.True(win.WinConditionPass);
        Assert.Equal("c1", Heard());
    }

    [Fact]
    public void Solver_taps_each_item_round_to_its_angle()
    {
        RotateItem a = null!;
        WinOnCorrectRotation win = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Item<RotateItem>("A", Vector2.Zero, 90f);
            a.rotationAngle = 90f;
            a.rotationSpeed = 360f;
            win = w.Condition<WinOnCorrectRotation>();
            win.rotateItems = [a];
            win.correctRotations = [0f];
        });

        var solver = LevelSolver.Solve(w.Host);

        Assert.Null(solver.Failure);
        // From 90 the quarters go 180, 270, 0, hence three taps.
        Assert.Equal(3, solver.Moves.Count);
        Assert.True(win.WinConditionPass);
    }
}
