/*
 * Checks how a picked-up object is made to feel: the lift with a shadow, the squash and sparkles
 * of a right drop, the wobble of a wrong one, the hover highlight and the cursors. Fixture builds
 * a world with one cup, its place and a HandFeel, and the tests play it with the pointer. The
 * effects change the display values of the sprite and not the object itself, so tests read the
 * visual for the motion and the owner for the real position and scale.
 */
using PutAway.Engine.Testing;
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Presentation;

public class HandFeelTests
{
    private static readonly Vector2 Start = new(-3, 2);
    private static readonly Vector2 PlaceAt = new(2, -1);

    private sealed class Fixture : IDisposable
    {
        public PlayWorld World = null!;
        public PickupObject Cup = null!;
        public HandFeel Feel = null!;
        public SpriteVisual Visual => Cup.Renderer!;

        public static Fixture Make(bool reduced = false)
        {
            var f = new Fixture();
            f.World = PlayWorld.Load(w =>
            {
                var place = w.Place("Place", PlaceAt);
                f.Cup = w.Pickup("Cup", Start, place);
                f.Feel = w.Scene.CreateObject("Feel").AddComponent<HandFeel>();
            });
            // Set explicitly for both values, so a test does not depend on what the setting was
            // before; the step then runs the scene once with it.
            ReducedMotion.Set(f.World.Host.Runtime, reduced);
            f.World.Host.Step();
            return f;
        }

        public TestHost Host => World.Host;

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_held_object_lifts_with_a_shadow_and_settles_with_a_squash_and_sparkle_when_placed()
    {
        using var f = Fixture.Make();
        f.Host.Press(Start);
        f.Host.StepSeconds(0.3f);
        Assert.True(f.Visual.displayScale.X > 1.03f);
        Assert.True(f.Visual.shadowColor.A > 0);
        // The lift is purely visual: the object's own scale stays 1.
        Assert.Equal(Vector3.One, f.Cup.Owner.LocalScale);

        f.Host.MoveTo(PlaceAt);
        f.Host.Step(2);
        f.Host.Release(PlaceAt);
        f.Host.Step();
        Assert.True(f.Cup.IsPlacedCorrect);
        Assert.Equal(HandMotion.Settle, f.Feel.MotionOf(f.Cup));
        Assert.Equal(2, f.Feel.SparklesShown);
        var flattest = 1f;
        // The condition does two jobs on each check: it keeps the lowest y scale seen and tells
        // when the motion has ended. The squash is brief, so reading the scale once could miss it.
        f.Host.StepUntil(() =>
        {
            flattest = MathF.Min(flattest, f.Visual.displayScale.Y);
            return f.Feel.MotionOf(f.Cup) == HandMotion.None;
        }, 120);

        Assert.True(flattest < 0.95f, $"no squash (lowest y scale {flattest})");
        Assert.Equal(Vector2.One, f.Visual.displayScale);
        Assert.Equal(0, f.Visual.shadowColor.A);
        // The sparkles have their own duration and get a further 0.6 seconds to disappear.
        f.Host.StepSeconds(0.6f);
        Assert.Equal(0, f.Feel.SparklesShown);
    }

    [Fact]
    public void A_wrong_drop_wobbles_then_rests_without_moving_the_object()
    {
        using var f = Fixture.Make();
        var dropAt = new Vector2(0, 3);
        f.Host.Drag(Start, dropAt, 4);
        f.Host.Step();
        Assert.False(f.Cup.IsPlacedCorrect);
        Assert.Equal(HandMotion.Wobble, f.Feel.MotionOf(f.Cup));
        var widest = 0f;
        f.Host.StepUntil(() =>
        {
            // The turn swings both ways, so its size is measured without the sign.
            widest = MathF.Max(widest, MathF.Abs(f.Visual.displayRotation));
            return f.Feel.MotionOf(f.Cup) == HandMotion.None;
        }, 120);

        Assert.True(widest > 2f, $"no wobble (widest turn {widest})");
        Assert.Equal(0f, f.Visual.displayRotation);
        Assert.Equal(Vector2.One, f.Visual.displayScale);
        Assert.Equal(Vector2.Zero, f.Visual.displayOffset);
        // A wrong drop leaves the object where it was let go instead of sending it back to Start.
        Assert.Equal(dropAt, f.Cup.Owner.Position2D);
    }

    [Fact]
    public void Reduced_motion_makes_the_settle_and_the_wobble_shorter_and_smaller()
    {
        (int Frames, float Amount) Run(bool reduced, bool correct)
        {
            using var f = Fixture.Make(reduced);
            f.Host.Drag(Start, correct ? PlaceAt : new Vector2(0, 3), 4);
            f.Host.Step();
            var amount = 0f;
            var frames = f.Host.StepUntil(() =>
            {
                // Peak strength of the motion: for a right drop the depth of the squash (a y scale
                // of 0.9 gives 0.1), for a wrong one the largest turn. A scale above 1 gives a
                // negative number, which the starting value of 0 keeps out.
                amount = MathF.Max(amount, correct ? 1f - f.Visual.displayScale.Y : MathF.Abs(f.Visual.displayRotation));
                return f.Feel.MotionOf(f.Cup) == HandMotion.None;
            }, 120);
            return (frames, amount);
        }

        foreach (var correct in new[] { true, false })
        {
            // Full and reduced runs are compared within the same kind of drop, because squash and
            // turn have different units. If the full motion takes 30 frames, the reduced one must
            // take fewer than 21.
            var full = Run(false, correct);
            var reduced = Run(true, correct);
            Assert.True(reduced.Frames < full.Frames * 0.7f, $"{(correct ? "settle" : "wobble")} took {reduced.Frames} frames reduced, {full.Frames} full");
            Assert.True(reduced.Amount < full.Amount * 0.5f, $"{(correct ? "settle" : "wobble")} moved {reduced.Amount} reduced, {full.Amount} full");
        }
    }

    [Fact]
    public void The_mouse_over_a_pickable_object_highlights_it_with_an_open_hand_and_holding_shows_a_closed_one()
    {
        using var f = Fixture.Make();
        var input = f.Host.Runtime.Input;

        f.Host.MoveTo(Start);
        f.Host.Step(10);
        Assert.Same(f.Cup, f.Feel.HoveredObject);
        Assert.True(f.Visual.displayScale.X > 1f);
        Assert.Same(f.Feel.handCursor, input.CursorSprite);

        f.Host.Press(Start);
        f.Host.Step(2);
        Assert.Same(f.Feel.grabCursor, input.CursorSprite);

        f.Host.MoveTo(new Vector2(0, 3));
        f.Host.Step(2);
        f.Host.Release(new Vector2(0, 3));
        // Moves the pointer off the object and waits 40 steps, so that the wobble of the wrong
        // drop is over before the resting scale is read.
        f.Host.MoveTo(new Vector2(5, -5));
        f.Host.Step(40);
        Assert.Null(f.Feel.HoveredObject);
        Assert.Null(input.CursorSprite);
        Assert.Equal(Vector2.One, f.Visual.displayScale);

        // The cup still lies at (0, 3), so the pointer does come over it again; what prevents the
        // highlight is the lock.
        f.Cup.canBlockInteractable = f.Cup.blockInteractable = true;
        f.Host.MoveTo(new Vector2(0, 3));
        f.Host.Step(2);
        Assert.Null(f.Feel.HoveredObject);
    }
}
