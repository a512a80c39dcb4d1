/*
 * Plays level02 with button input alone and checks how KeyboardPlay focuses, carries, drops and
 * places an object. Start loads the level and lets it run for a second, after which each test
 * reads the KeyboardPlay singleton. Tap sends whole button presses, while longer carries hold a
 * direction across many steps. Confirm takes the focused object and later places it, so focus has
 * to be gained with Next before the first Confirm.
 */
using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Controls;

public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Gives the press and the release a step each, so the game sees both changes; set in the same
    /// step, the press could go unnoticed.
    /// </summary>
    private static void Tap(LevelRun run, GameButton button)
    {
        run.Host.Runtime.Input.Feed.ButtonDown(button);
        run.Host.Step();
        run.Host.Runtime.Input.Feed.ButtonUp(button);
        run.Host.Step();
    }

    private static LevelRun Start()
    {
        var run = LevelRun.Load("scenes/levels/level02.scene.json");
        run.Host.StepSeconds(1f);
        return run;
    }

    [Fact]
    public void Shoulders_ring_A_takes_the_stick_carries_and_B_puts_it_back_where_it_was_taken()
    {
        using var run = Start();
        var keys = KeyboardPlay.Instance!;
        Tap(run, GameButton.Next);
        var first = keys.Focused;
        Assert.NotNull(first);
        Assert.True(run.Host.Runtime.FindAll<SpriteVisual>().Single(v => v.Owner.Name == "FocusRing").Owner.ActiveInHierarchy);
        Tap(run, GameButton.Next);
        Tap(run, GameButton.Previous);
        Assert.Same(first, keys.Focused);

        var start = first!.Owner.Position2D;
        Tap(run, GameButton.Confirm);
        Assert.True(first.IsPickedUp);
        run.Host.Runtime.Input.Feed.ButtonDown(GameButton.Up);
        run.Host.StepSeconds(0.5f);
        run.Host.Runtime.Input.Feed.ButtonUp(GameButton.Up);
        run.Host.Step(5);
        // Half a second at carrySpeed covers 0.5 * carrySpeed units; the 20 % either way allows
        // for the extra frames around the hold.
        Assert.InRange(first.Owner.Position2D.Y - start.Y, 0.5f * keys.carrySpeed * 0.8f, 0.5f * keys.carrySpeed * 1.2f);

        Tap(run, GameButton.Cancel);
        run.Host.StepSeconds(1f);
        Assert.False(first.IsPickedUp);
        Assert.Null(keys.Carried);
        Assert.True(Vector2.Distance(start, first.Owner.Position2D) < 0.05f, $"{first.Owner.Name} lies at {first.Owner.Position2D}, taken at {start}");
    }

    [Fact]
    public void Letting_go_of_a_direction_near_a_place_snaps_onto_it_and_Enter_places_the_object()
    {
        using var run = Start();
        var keys = KeyboardPlay.Instance!;
        Tap(run, GameButton.Next);
        var o = keys.Focused!;
        var place = PickupObjectPlaces(o).First();
        Tap(run, GameButton.Confirm);
        // Carry to a little short of the place, so only the snap can finish the way.
        var way = place.Position - o.Owner.Position2D;
        // Shortens the way by half of snapDistance along its own direction. With a way of (3, 4)
        // and a snapDistance of 1, aim is (2.7, 3.6), which stops 0.5 short and inside snapping
        // range.
        var aim = way - Vector2.Normalize(way) * (keys.snapDistance / 2);
        foreach (var (distance, plus, minus) in new[] { (aim.X, GameButton.Right, GameButton.Left), (aim.Y, GameButton.Up, GameButton.Down) })
        {
            var button = distance > 0 ? plus : minus;
            run.Host.Runtime.Input.Feed.ButtonDown(button);
            // Turns distance into whole frames at 60 steps a second: at a carrySpeed of 6 a frame
            // covers 0.1, so 1.5 units take 15 frames. Rounding misses by at most half a frame's
            // travel on each axis.
            run.Host.Step((int)MathF.Round(MathF.Abs(distance) / (keys.carrySpeed / 60f)));
            run.Host.Runtime.Input.Feed.ButtonUp(button);
            run.Host.Step();
        }
        run.Host.Step(3);
        Tap(run, GameButton.Confirm);
        run.Host.StepSeconds(1f);
        Assert.True(o.IsPlacedCorrect);
    }

    /// <summary>
    /// Leaves out inactive and already filled places; the caller's First throws if none remain.
    /// </summary>
    private static IEnumerable<CorrectPosition> PickupObjectPlaces(PickupObject o) => o.correctPositions.Where(p => p.Owner.ActiveInHierarchy && !p.IsPlaced);
}
