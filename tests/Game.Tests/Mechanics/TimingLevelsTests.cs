/*
 * Loads real scenes and plays a wrong move in each: a tap on a blocked tile, a pull that is too
 * short, a mistimed press, a toy dropped in the wrong place. Each test finds its mechanic's
 * component in the scene, drives it with pointer input and frame steps on the host, and checks
 * that the mistake earns nothing. Where a right move is made in the same run as well, it shows
 * that the mechanic responds to it.
 */
using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

/// <summary>What is special to the sliding-tile, swinging-ball and timed-tap levels: their failure paths in the real scenes.</summary>
public class TimingLevelsTests
{
    [Fact]
    public void Sliding_tiles_a_tap_on_a_tile_away_from_the_gap_moves_nothing_and_one_next_to_it_slides_in()
    {
        using var run = LevelRun.Load("scenes/packs/puzzle/level31.scene.json");
        var tags = run.Find<TagsLevelCondition>().Single();
        var host = run.Host;
        host.Step(30);
        // Cell (0, 0) shares no side with the gap at (1, 2), while (1, 1) lies directly below it;
        // the second index counts upwards.
        var corner = tags.TileAt(0, 0)!;
        var centre = tags.TileAt(1, 1)!;
        var at = corner.Owner.Position2D;

        host.Press(at);
        host.Step();
        host.Release(at);
        host.StepSeconds(1f);
        Assert.Same(corner, tags.TileAt(0, 0));
        Assert.Equal(at, corner.Owner.Position2D);

        host.Press(centre.Owner.Position2D);   // the gap is the top middle cell
        host.Step();
        host.Release();
        host.StepSeconds(1f);
        Assert.Same(centre, tags.TileAt(1, 2));
        // Tile and gap have changed places, so the centre cell is now the empty one.
        Assert.Null(tags.TileAt(1, 1));
        Assert.Equal(tags.CellPoint(1, 2).Y, centre.Owner.Position2D.Y, 0.01f);
        Assert.False(run.NextLevel.IsWon);
    }

    [Fact]
    public void Office_desk_a_pull_short_of_the_threshold_knocks_and_settles_and_the_lamp_stays_off()
    {
        using var run = LevelRun.Load("scenes/extra/level24.scene.json");
        var balls = run.Find<BallsAnimation>().Single();
        var glow = run.Scene.Find("Level/LampGlow")!;
        var pulled = balls.swipeRotateItem!;
        var host = run.Host;
        // Takes hold 1.6 below the position the ball turns about. The point is fixed in the world,
        // so it serves for the second pull as well because the ball has settled back to 0 by then.
        var at = pulled.Owner.Position2D + new Vector2(0, -1.6f);

        // The swipe turns the ball 40 degrees per unit here: 0.5 gives 20 and 1.2 gives 48, one on
        // each side of the threshold of 25.
        host.Drag(at, at - new Vector2(0.5f, 0), 6);   // 20 degrees: short of 25
        host.StepSeconds(3f);

        Assert.False(balls.IsDone);
        Assert.False(balls.IsSettling);
        Assert.False(glow.ActiveSelf);
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, pulled.Owner.EulerAngles.Z), 0.5f);

        host.Drag(at, at - new Vector2(1.2f, 0), 6);   // 48 degrees
        host.Step(2);
        Assert.True(balls.IsSwinging);
        Assert.True(glow.ActiveSelf);
        Assert.False(run.NextLevel.IsWon);   // the papers are still loose
    }

    [Fact]
    public void Ice_cream_a_press_while_the_lamp_is_dim_frowns_and_restarts_the_beat_and_the_scoops_stay()
    {
        using var run = LevelRun.Load("scenes/packs/summer/level27.scene.json");
        var taps = run.Find<SprieSwitchOnCorrectFrame>().Single();
        var animator = taps.animator!;
        var host = run.Host;
        var at = taps.Owner.Position2D;
        void Press()
        {
            host.Press(at);
            host.Step();
            host.Release(at);
            host.Step();
        }

        host.StepUntil(() => taps.allow, 200);
        Press();
        Assert.Equal(1, taps.Index);
        // Lets the lamp go dim after the good press, so that the next one is mistimed.
        host.StepUntil(() => !taps.allow, 200);
        host.Step(10);

        Press();
        Assert.True(taps.IsFrowning);
        Assert.True(taps.sadFace!.ActiveSelf);
        host.Step();
        Assert.True(animator.IsInState("Wrong"));
        Assert.False(taps.allow);
        // The first press earned the sprite of states[0], and the frown must not hide it again.
        Assert.True(taps.states[0].Sprite!.Owner.ActiveSelf);

        host.StepSeconds(1.1f);
        Assert.True(animator.IsInState("Beat"));
        Assert.InRange(animator.NormalizedTime, 0f, 0.15f);   // a tenth of a second into a new beat
        Assert.True(taps.happyFace!.ActiveSelf);
        Assert.Equal(1, taps.Index);
        Assert.False(run.NextLevel.IsWon);
    }

    [Fact]
    public void Claw_machine_a_toy_let_go_away_from_the_chute_falls_back_to_the_floor_and_wins_nothing()
    {
        using var run = LevelRun.Load("scenes/packs/puzzle/level36.scene.json");
        var claw = run.Find<Picker>().Single();
        var grip = claw.triggerPicker!;
        var duck = run.Scene.Find("Level/Toys/Duck")!.GetComponent<PickupObject>()!;
        var host = run.Host;
        // The pointer holds the claw, but the targets below are meant for the grip, so this offset
        // is added to each point: with the grip 2 below the claw, the pointer goes 2 above the
        // target.
        var handle = claw.Owner.Position2D - grip.Owner.Position2D;
        host.Press(claw.Owner.Position2D);
        host.Step();
        // Over the duck, down onto it, then up and aside. The array is built before the first
        // move, so it holds the duck's resting position and not one changed by the grip.
        foreach (var to in new[] { new Vector2(duck.Owner.Position2D.X, 1f), duck.Owner.Position2D, new Vector2(0.3f, 1f) })
        {
            // Read anew for each leg, so the path starts where the grip really is; the eight steps
            // then cover an eighth of the way each.
            var from = grip.Owner.Position2D;
            for (var i = 1; i <= 8; i++)
            {
                host.MoveTo(Vector2.Lerp(from, to, i / 8f) + handle);
                host.Step();
            }
            host.Step(2);
        }
        Assert.Same(duck, grip.PickedObject);

        host.Release();
        host.StepSeconds(2f);

        Assert.Null(grip.PickedObject);
        Assert.False(duck.IsPlacedCorrect);
        Assert.True(duck.Owner.ActiveSelf);
        Assert.InRange(duck.Owner.Position2D.Y, -2.2f, -1.2f);   // on the cabinet floor again
        // The duck under Prizes is a separate object from the toy, and it stays hidden because the
        // toy was not delivered.
        Assert.False(run.Scene.Find("Level/Prizes/Duck")!.ActiveSelf);
    }

    [Fact]
    public void Popcorn_a_portion_stays_hidden_until_the_popper_is_pressed_while_the_lamp_shines()
    {
        using var run = LevelRun.Load("scenes/packs/hollywood/level51.scene.json");
        var popper = run.Find<SprieSwitchOnCorrectFrame>().Single();
        var strawberry = run.Scene.Find("Level/Popcorn/Strawberry")!;
        var host = run.Host;
        var at = popper.Owner.Position2D;
        void Press()
        {
            host.Press(at);
            host.Step();
            host.Release(at);
            host.Step();
        }

        host.StepUntil(() => !popper.allow, 200);
        Press();
        Assert.False(strawberry.ActiveSelf);
        Assert.True(popper.sadFace!.ActiveSelf);

        host.StepUntil(() => popper.allow, 300);
        Press();
        Assert.True(strawberry.ActiveSelf);
        // One good press shows one portion: Strawberry appears while Blueberry stays hidden.
        Assert.False(run.Scene.Find("Level/Popcorn/Blueberry")!.ActiveSelf);
        Assert.False(run.NextLevel.IsWon);
    }
}
