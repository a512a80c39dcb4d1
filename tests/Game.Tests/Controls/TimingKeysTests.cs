/*
 * Builds small scenes in code and works a sliding tile, a timed light and a claw through
 * KeyboardPlay. World adds the KeyboardPlay object and then lets the test build its own things
 * with Thing and the PlayWorld helpers. Each test steps once, moves the focus to its target with
 * Focus, acts through Press or Hold, and then reads the state of the component it built. Keys
 * reads the singleton afresh on each use, so it needs a world that has been loaded.
 */
using PutAway.Game.Tests.Play;
using PutAway.Game.Tests.Scripting;

namespace PutAway.Game.Tests.Controls;

/// <summary>The sliding tiles, the timed taps and the picker worked with the keys alone.</summary>
public sealed class TimingKeysTests
{
    private static KeyboardPlay Keys => KeyboardPlay.Instance!;

    private static PlayWorld World(Action<PlayWorld> build) => PlayWorld.Load(w =>
    {
        w.Scene.CreateObject("Keys").AddComponent<KeyboardPlay>();
        build(w);
    });

    /// <summary>
    /// Makes the sprite and the collider agree at 100 pixels to a unit: size 1 gives a 100 by 100
    /// pixel sprite and a 1 by 1 box.
    /// </summary>
    private static SceneObject Thing(PlayWorld w, string name, Vector2 at, float size = 1f)
    {
        var o = w.Scene.CreateObject(name);
        o.Position = new Vector3(at, 0);
        o.AddComponent<SpriteVisual>().sprite = new Sprite { PixelWidth = (int)(100 * size), PixelHeight = (int)(100 * size) };
        o.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        return o;
    }

    /// <summary>
    /// Returns only after the gesture that the button set off has played out, plus two steps for
    /// its effects to land. Without the wait, the next press or assertion would run in the middle
    /// of a gesture.
    /// </summary>
    private static void Press(PlayWorld w, GameButton button)
    {
        w.Host.Runtime.Input.Feed.ButtonDown(button);
        w.Host.Step();
        w.Host.Runtime.Input.Feed.ButtonUp(button);
        w.Host.Step();
        w.Host.StepUntil(() => !Keys.IsPlayingGesture, 60);
        w.Host.Step(2);
    }

    /// <summary>
    /// Converts a distance into holding time, so the tests can speak in units whatever carrySpeed
    /// is: 2 units at a speed of 4 are held for 0.5 s.
    /// </summary>
    private static void Hold(PlayWorld w, GameButton button, float units)
    {
        w.Host.Runtime.Input.Feed.ButtonDown(button);
        w.Host.StepSeconds(units / Keys.carrySpeed);
        w.Host.Runtime.Input.Feed.ButtonUp(button);
        w.Host.Step(2);
    }

    /// <summary>
    /// Presses Next until the target has the focus, and not at all if it has it already. After ten
    /// presses without success the assertion fails, which keeps an unreachable target from looping
    /// for ever.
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
    public void Enter_on_a_tile_next_to_the_gap_slides_it_in()
    {
        TagsLevelCondition tags = null!;
        TagButton tile = null!;
        using var w = World(w =>
        {
            var cells = new SceneObject?[] { w.Scene.CreateObject("Left"), w.Scene.CreateObject("Right") };
            cells[0]!.Position = new Vector3(-1, 0, 0);
            cells[1]!.Position = new Vector3(1, 0, 0);
            tile = Thing(w, "Tile", new Vector2(-1, 0)).AddComponent<TagButton>();
            tags = w.Scene.CreateObject("Tags").AddComponent<TagsLevelCondition>();
            // Two columns and one row: the tile starts in cell 0 at x = -1 and the gap is cell 1
            // at x = 1, so one slide to the right already matches finishMatrix.
            tags.matrixSize = new Point(2, 1);
            tags.positions = cells;
            tags.startMatrix = [tile, null];
            tags.finishMatrix = [null, tile];
            w.Controller("Rule", [[tags]]);
        });
        w.Host.Step();

        Focus(w, tile);
        Press(w, GameButton.Confirm);
        w.Host.StepSeconds(1f);

        Assert.Same(tile, tags.TileAt(1, 0));
        Assert.True(tags.IsDone);
        Assert.Equal(1f, tile.Owner.Position2D.X, 0.01f);
    }

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public void Enter_on_the_timed_light_counts_as_a_tap_good_or_bad(bool inTime, int revealed, bool frowns)
    {
        SprieSwitchOnCorrectFrame light = null!;
        SceneObject frame = null!;
        using var w = World(w =>
        {
            frame = w.Scene.CreateObject("Frame");
            // Starts hidden, so that ActiveSelf at the end tells whether the tap revealed it.
            frame.SetActive(false);
            light = Thing(w, "Light", Vector2.Zero).AddComponent<SprieSwitchOnCorrectFrame>();
            // Two states, so an Index of 1 after one good tap still points inside the list.
            light.states = [new SprieSwitchOnCorrectFrame.ColorAndSprite { sprite = frame.AddComponent<SpriteVisual>() }, new() { sprite = frame.AddComponent<SpriteVisual>() }];
        });
        w.Host.Step();
        Focus(w, light);

        // Set by hand after the focus has moved, so the outcome hangs on this flag and not on how
        // many frames Focus took.
        light.allow = inTime;
        Press(w, GameButton.Confirm);

        Assert.Equal(revealed, light.Index);
        Assert.Equal(inTime, frame.ActiveSelf);
        Assert.Equal(frowns, light.IsFrowning);
    }

    [Fact]
    public void Enter_takes_the_claw_the_arrows_steer_it_onto_a_toy_and_over_the_chute_and_Enter_lets_go()
    {
        Picker claw = null!;
        PickupObject duck = null!;
        CorrectPosition chute = null!;
        using var w = World(w =>
        {
            chute = w.Place("Chute", new Vector2(-2, -2.2f));
            duck = w.Pickup("Duck", new Vector2(0, -2), chute);
            duck.GetComponent<SpriteVisual>()!.sprite = new Sprite { PixelWidth = 50, PixelHeight = 50 };
            duck.canBlockInteractable = duck.blockInteractable = true;
            // With the body at y = 1, the grip's trigger sits at y = 0.2 and the hold point at y =
            // 0. The distances steered below follow from these offsets.
            var body = Thing(w, "Claw", new Vector2(0, 1));
            claw = body.AddComponent<Picker>();
            var gripObj = w.Scene.CreateObject("Grip", body);
            gripObj.LocalPosition = new Vector3(0, -0.8f, 0);
            var trigger = gripObj.AddComponent<BoxCollider2D>();
            trigger.size = new Vector2(0.3f, 0.3f);
            trigger.isTrigger = true;
            var grip = gripObj.AddComponent<TriggerPicker>();
            var hold = w.Scene.CreateObject("Hold", body);
            hold.LocalPosition = new Vector3(0, -1f, 0);
            grip.targetPosition = hold;
            grip.allowObjects = [new TriggerPicker.AllowObject { pickupObject = duck }];
            claw.triggerPicker = grip;
        });
        w.Host.Step();

        Focus(w, claw);
        Press(w, GameButton.Confirm);
        // Lowers the grip from y = 0.2 to -2, the height of the duck, so the trigger meets it.
        Hold(w, GameButton.Down, 2.2f);
        Assert.Same(duck, claw.triggerPicker!.PickedObject);
        // Up 1, left 2 and down 1 take the hold point from (0, -2.2) to (-2, -2.2), which is the
        // chute's position, so letting go there counts as a correct placing.
        Hold(w, GameButton.Up, 1f);
        Hold(w, GameButton.Left, 2f);
        Hold(w, GameButton.Down, 1f);
        Press(w, GameButton.Confirm);
        w.Host.StepSeconds(1f);

        Assert.Null(claw.triggerPicker.PickedObject);
        Assert.True(duck.IsPlacedCorrect);
        Assert.False(claw.IsDragging);
    }
}
