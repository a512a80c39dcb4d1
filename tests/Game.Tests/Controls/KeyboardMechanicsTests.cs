/*
 * Plays the game's mechanics with buttons alone and checks that they end up as they would under a
 * pointer. World loads a scene with a KeyboardPlay object, Mechanic adds something to operate,
 * Focus tabs to it, and Press sends a button and waits for the resulting gesture to finish. Where
 * a key must stay down, as when carrying a rag or pulling a ball, the tests feed ButtonDown and
 * ButtonUp themselves and step in between.
 */
using PutAway.Game.Tests.Mechanics;
using PutAway.Game.Tests.Play;
using PutAway.Game.Tests.Scripting;

namespace PutAway.Game.Tests.Controls;

public sealed class KeyboardMechanicsTests
{
    /// <summary>
    /// Usable once World has loaded a scene; before that there may be no instance to return. It is
    /// static, so two worlds running at once would mix up their focus.
    /// </summary>
    private static KeyboardPlay Keys => KeyboardPlay.Instance!;

    /// <summary>
    /// Puts the KeyboardPlay object in before the test's own objects, so every test here starts
    /// with keyboard control present.
    /// </summary>
    private static PlayWorld World(Action<PlayWorld> build) => PlayWorld.Load(w =>
    {
        w.Scene.CreateObject("Keys").AddComponent<KeyboardPlay>();
        build(w);
    });

    /// <summary>
    /// Makes a one-unit square object with sprite and collider, and adds T last, when placement,
    /// rotation in degrees and the other components are already there.
    /// </summary>
    private static T Mechanic<T>(PlayWorld w, string name, Vector2 at, float rotation = 0f) where T : Component, new()
    {
        var o = w.Scene.CreateObject(name);
        o.Position = new Vector3(at, 0);
        o.EulerAngles = new Vector3(0, 0, rotation);
        o.AddComponent<SpriteVisual>().sprite = new Sprite { PixelWidth = 100, PixelHeight = 100 };
        o.AddComponent<BoxCollider2D>().size = Vector2.One;
        return o.AddComponent<T>();
    }

    /// <summary>
    /// Steps once with the button down and once with it up, so both edges are seen in separate
    /// frames. A key can start a gesture that runs over many frames, so it then waits for that to
    /// end; otherwise the next press could land in the middle of it.
    /// </summary>
    private static void Press(PlayWorld w, GameButton button, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            w.Host.Runtime.Input.Feed.ButtonDown(button);
            w.Host.Step();
            w.Host.Runtime.Input.Feed.ButtonUp(button);
            w.Host.Step();
            w.Host.StepUntil(() => !Keys.IsPlayingGesture, 60);
            // Leaves two more frames for the results of the gesture to settle before the caller
            // checks them.
            w.Host.Step(2);
        }
    }

    /// <summary>
    /// Presses Next until the target has focus, and not at all if it has it already. After ten
    /// presses it fails with the target's name instead of looping forever on something that cannot
    /// be focused.
    /// </summary>
    private static void Focus(PlayWorld w, Component target)
    {
        for (var i = 0; Keys.FocusedComponent != target; i++)
        {
            Assert.True(i < 10, $"Tab never reaches {target.Owner.Name}");
            Press(w, GameButton.Next);
        }
    }

    [Fact]
    public void Tab_rings_the_mechanics_with_the_objects_to_carry_and_leaves_out_a_finished_lamp()
    {
        PickupObject cup = null!;
        RotateItem frame = null!;
        Lamp lamp = null!, lit = null!;
        using var w = World(w =>
        {
            cup = w.Pickup("Cup", new Vector2(-3, 0), w.Place("Shelf", new Vector2(-3, 3)));
            cup.GetComponent<SpriteVisual>()!.sprite = new Sprite { PixelWidth = 50, PixelHeight = 50 };
            frame = Mechanic<RotateItem>(w, "Frame", new Vector2(0, 0));
            frame.rotationSpeed = 360f;
            lamp = Mechanic<Lamp>(w, "Lamp", new Vector2(3, 0));
            lit = Mechanic<Lamp>(w, "Lit", new Vector2(3, -3));
            foreach (var l in new[] { lamp, lit }) (l.gameObj, l.targetPosition) = (l.Owner, l.Owner);
        });
        w.Host.Step();
        // Lit by hand: a lamp that is done takes no more keys.
        w.Host.Drag(lit.Owner.Position2D, lit.Owner.Position2D - new Vector2(3, 0), 6);
        Assert.True(lit.IsCorrect);

        // Three presses should visit cup, frame and lamp. The lit lamp exists in the scene but
        // must not turn up.
        var seen = new List<Component>();
        for (var i = 0; i < 3; i++)
        {
            Press(w, GameButton.Next);
            seen.Add(Keys.FocusedComponent!);
            // Looked up again after each press; Single fails if there is no ring or more than one.
            var ring = w.Host.Runtime.FindAll<SpriteVisual>().Single(v => v.Owner.Name == "FocusRing");
            Assert.True(ring.Owner.ActiveInHierarchy);
            Assert.True(Vector2.Distance(ring.Owner.Position2D, seen[^1].Owner.Position2D) < 0.01f);
        }
        Assert.Equal(new Component[] { cup, frame, lamp }, seen);
        // The fourth press wraps round from the last target to the first.
        Press(w, GameButton.Next);
        Assert.Same(cup, Keys.FocusedComponent);
    }

    [Fact]
    public void Enter_taps_a_turning_frame_and_a_coin_as_a_click_would()
    {
        RotateItem frame = null!;
        DirtyCoin coin = null!;
        using var w = World(w =>
        {
            frame = Mechanic<RotateItem>(w, "Frame", new Vector2(-2, 0));
            (frame.rotationSpeed, frame.rotationAngle) = (360f, 90f);
            coin = w.Coin("Coin", new Vector2(2, 0), levels: 3, start: 0);
        });
        w.Host.Step();
        Focus(w, frame);
        // Two taps of 90 degrees make 180. At 360 degrees a second one turn takes a quarter of a
        // second, so the half second waited below is enough.
        Press(w, GameButton.Confirm, 2);
        // Arrows mean nothing to a frame turned by taps.
        Press(w, GameButton.Left);
        w.Host.StepSeconds(0.5f);
        Assert.Equal(180f, frame.Owner.EulerAngles.Z, 0.5f);

        Focus(w, coin);
        Press(w, GameButton.Confirm);
        // The coin starts at level 0 and one tap makes it one level dirtier.
        Assert.Equal(1, coin.Dirty);
    }

    [Fact]
    public void The_arrows_swipe_a_frame_onto_its_angle_and_turn_a_dial_a_stop_at_a_time()
    {
        SwipeRotateItemMagnetic frame = null!;
        RoundRotateItemMagneticCollectionOneCorrect dial = null!;
        using var w = World(w =>
        {
            frame = Mechanic<SwipeRotateItemMagnetic>(w, "Frame", new Vector2(-2, 0), rotation: -24f);
            (frame.minRotate, frame.maxRotate, frame.sensitivity, frame.magneticOffset) = (-75f, 75f, 45f, 6f);
            dial = Mechanic<RoundRotateItemMagneticCollectionOneCorrect>(w, "Dial", new Vector2(2, 0));
            (dial.targetRotations, dial.targetRotation, dial.minRotation, dial.maxRotation) = ([-90f, 0f, 90f], 0f, -180f, 180f);
        });
        // Starts the dial on its lowest stop, leaving two steps up to the highest.
        dial.SetRotation(-90f);
        w.Host.StepSeconds(1f);
        // Left turns anticlockwise, towards 0 from -24, twelve degrees (twice the snap) a press.
        Focus(w, frame);
        Press(w, GameButton.Left);
        // At -12 the frame is still outside the 6 degree snap range around 0, so it does not count
        // as correct yet.
        Assert.False(frame.isRotatedCorrect);
        Assert.Equal(-12f, frame.Rotation, 0.01f);
        Press(w, GameButton.Left);
        Assert.True(frame.isRotatedCorrect);
        Assert.Equal(0f, frame.Rotation, 0.01f);
        Press(w, GameButton.Right);
        // Being correct is not final: a press the other way takes the frame off its angle again.
        Assert.False(frame.isRotatedCorrect);
        Assert.Equal(-12f, frame.Rotation, 0.01f);

        Focus(w, dial);
        // Moving focus to the dial must not turn it.
        Assert.Equal(-90f, dial.Rotation, 0.5f);
        // A press goes to the next entry in targetRotations, here from -90 to 0, however far apart
        // the stops are.
        Press(w, GameButton.Left);
        Assert.Equal(0f, dial.Rotation, 0.01f);
        Assert.True(dial.CorrectRotation);
        Press(w, GameButton.Left);
        Assert.Equal(90f, dial.Rotation, 0.01f);
        // Past the last stop there is nowhere to go.
        Press(w, GameButton.Up);
        Assert.Equal(90f, dial.Rotation, 0.01f);
        // Down runs through the stops the other way, 90 to 0 to -90, so two presses return to the
        // start.
        Press(w, GameButton.Down, 2);
        Assert.Equal(-90f, dial.Rotation, 0.01f);
    }

    [Fact]
    public void Left_slides_a_lamp_a_quarter_at_a_time_until_it_lights()
    {
        Lamp lamp = null!;
        using var w = World(w =>
        {
            lamp = Mechanic<Lamp>(w, "Lamp", new Vector2(2, 0));
            var end = w.Scene.CreateObject("End");
            end.Position = new Vector3(0, 0, 0);
            (lamp.gameObj, lamp.targetPosition, lamp.sensivity) = (lamp.Owner, end, 0.01f);
        });
        w.Host.Step();
        Focus(w, lamp);
        // Two steps towards the end and one back leave a single step of progress, which shows that
        // an unfinished lamp can be slid back.
        Press(w, GameButton.Left, 2);
        Press(w, GameButton.Right);
        Assert.Equal(Lamp.KeyProgress, lamp.Progress, 0.02f);
        // One quarter is already done, so three more complete the slide from x = 2 to x = 0 and
        // light the lamp.
        Press(w, GameButton.Left, 3);
        Assert.True(lamp.IsCorrect);
        Assert.Equal(0f, lamp.Owner.Position.X, 0.02f);
    }

    [Fact]
    public void Enter_takes_the_rag_the_arrows_rub_it_over_a_coin_and_Esc_puts_it_back()
    {
        Rag rag = null!;
        DirtyCoin coin = null!;
        using var w = World(w =>
        {
            rag = w.Rag(new Vector2(0, -2));
            coin = w.Coin("Coin", new Vector2(0, 0), levels: 3, start: 2, tapToDirty: false);
        });
        w.Host.Step();
        // Taken before the rag is picked up, to compare with where Esc leaves it.
        var start = rag.Owner.Position2D;
        Focus(w, rag);
        Press(w, GameButton.Confirm);
        Assert.True(rag.IsHeld);
        // Up across the coin and back down: a level off for each pass.
        foreach (var (b, dirt) in new[] { (GameButton.Up, 1), (GameButton.Down, 0) })
        {
            w.Host.Runtime.Input.Feed.ButtonDown(b);
            // The time is distance over speed, so the rag travels about 4 units whatever
            // carrySpeed is: from y = -2 across the coin at 0 to about 2, then back. Dirt goes
            // from 2 to 1 to 0.
            w.Host.StepSeconds(4f / Keys.carrySpeed);
            w.Host.Runtime.Input.Feed.ButtonUp(b);
            w.Host.Step();
            Assert.Equal(dirt, coin.Dirty);
        }
        // Carries the rag sideways first, so that Esc has a real distance to bring it back.
        // Releasing the arrow must not drop it.
        w.Host.Runtime.Input.Feed.ButtonDown(GameButton.Right);
        w.Host.StepSeconds(0.5f);
        w.Host.Runtime.Input.Feed.ButtonUp(GameButton.Right);
        Assert.True(rag.IsHeld, "let go before Esc");
        Assert.Same(rag, Keys.Held);
        Press(w, GameButton.Cancel);
        Assert.Null(Keys.Held);
        Assert.False(rag.IsHeld);
        Assert.True(Vector2.Distance(start, rag.Owner.Position2D) < 0.05f, $"the rag lies at {rag.Owner.Position2D}, taken at {start}");
    }

    // The pulled ball at (-2, 0), 30 degrees per unit of pull; the row swings when let go past 30 degrees.
    private static (SwipeRotateItem Ball, BallsAnimation Balls) BallRow(PlayWorld w)
    {
        // The ball is both the thing the keys operate and the input that BallsAnimation watches;
        // the far object serves as its reflectionBall.
        var ball = Mechanic<SwipeRotateItem>(w, "Ball", new Vector2(-2, 0));
        (ball.minRotate, ball.maxRotate, ball.sensitivity) = (-90f, 90f, 30f);
        var far = w.Scene.CreateObject("Far");
        far.Position = new Vector3(2, 0, 0);
        var obj = w.Scene.CreateObject("Balls");
        obj.AddComponent<SoundSource>();
        var balls = obj.AddComponent<BallsAnimation>();
        (balls.swipeRotateItem, balls.reflectionBall, balls.offset) = (ball, far, 30f);
        w.Controller("Rule", [[balls]]);
        return (ball, balls);
    }

    /// <summary>
    /// The pull is units × 30 degrees. 1.5 units give 45, past the offset of 30, so the row swings;
    /// 0.5 units give 15, so it does not. The rows also cover the two ways to take the ball.
    /// </summary>
    [Theory]
    [InlineData(GameButton.Right, 1.5f, true)]
    [InlineData(GameButton.Confirm, 0.5f, false)]
    public void An_arrow_or_Enter_takes_the_pulled_ball_the_arrow_held_pulls_it_and_Enter_lets_go(GameButton take, float units, bool swings)
    {
        SwipeRotateItem ball = null!;
        BallsAnimation balls = null!;
        using var w = World(w => (ball, balls) = BallRow(w));
        w.Host.Step();
        Focus(w, ball);

        var feed = w.Host.Runtime.Input.Feed;
        // In the Right row nothing is pressed beforehand: the held arrow below has to take the
        // ball as well as pull it.
        if (take != GameButton.Right) Press(w, take);
        feed.ButtonDown(GameButton.Right);
        w.Host.StepSeconds(units / Keys.carrySpeed);
        feed.ButtonUp(GameButton.Right);
        w.Host.Step(3);
        // Still in hand: letting go of the arrow is not letting go of the ball.
        Assert.True(ball.IsSwiping);
        Assert.Same(ball, Keys.Held);
        Assert.False(balls.IsSettling);
        // The tolerance of 3 degrees is a tenth of a unit of pull, room for the movement being
        // made in whole frames.
        Assert.Equal(units * 30f, ball.Rotation, 3f);

        // The ball is in hand by now, so Enter lets go of it, even in the row where Enter also
        // took it.
        Press(w, GameButton.Confirm);
        Assert.False(ball.IsSwiping);
        Assert.Equal(swings, balls.IsSwinging);
        Assert.Equal(swings, balls.IsDone);
        // Focus is checked after the row has come to rest. A ball that swung is done and can no
        // longer be focused.
        w.Host.StepUntil(() => !balls.IsSettling, 600);
        // A short pull knocks once and the ball can be taken again.
        Assert.Equal(!swings, ball.CanFocus);
    }
}
