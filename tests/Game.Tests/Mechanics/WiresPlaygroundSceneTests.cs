/*
 * Solves the wires playground with pointer input alone, one piece after another in a single
 * running scene. Each drag leaves the scene in the state that the next check builds on: the plug
 * has to be in its socket before the switch can light the glow, and the apple completes the level.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Mechanics;

public sealed class WiresPlaygroundSceneTests
{
    [Fact]
    public void The_wires_playground_is_solved_through_the_pointer_and_each_piece_shows_it()
    {
        using var host = new TestHost();
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(PickupObject).Assembly);
        host.LoadScene("scenes/playground/wires.scene.json");
        host.Step();
        SceneObject Find(string name) => host.ActiveScene.Find("Level/" + name)!;
        var status = host.ActiveScene.Find("Canvas/Status")!.GetComponent<UiText>()!;

        // the line stays stretched from its hook to the tag wherever the tag goes
        host.Drag(Find("Tag").Position2D, new Vector2(1.5f, 2.2f), 8);
        host.Step();
        var line = Find("Line");
        // The line's object sits at the midpoint of its two ends, so its position shows that it
        // followed the tag without looking at what is drawn.
        Assert.Equal((Find("Hook").Position2D + Find("Tag").Position2D) / 2, line.Position2D);

        host.Drag(Find("Plug").Position2D, Find("Strip/Socket2").Position2D, 10);
        host.StepSeconds(1);
        Assert.True(Find("Plug").GetComponent<PickupObject>()!.IsPlacedCorrect);
        Assert.False(Find("Glow").ActiveSelf);   // plugged in, not switched on

        var knob = Find("Switch").Position2D;
        host.Press(knob);
        host.Step();
        // The knob is pulled 1.2 units to the left with a few frames before the release, as a hand
        // would do it. The glow was still off after plugging in, so this pull is what turns it on.
        host.MoveTo(knob - new Vector2(1.2f, 0));
        host.Step(3);
        host.Release();
        host.Step(2);
        Assert.True(Find("Glow").ActiveSelf);

        // The apple is let go 1.4 units above its place, so it still has to get there by itself
        // during the two seconds that follow.
        host.Drag(Find("Apple").Position2D, Find("BowlPlace").Position2D + new Vector2(0, 1.4f), 10);
        host.StepSeconds(2);
        Assert.True(Find("Apple").GetComponent<PickupObject>()!.IsPlacedCorrect);
        Assert.Equal("Solved!", status.text);

        host.Drag(Find("Ball").Position2D, Find("Peg").Position2D + new Vector2(0, 1f), 10);
        host.StepSeconds(2);
        Assert.Equal(4, Find("Ball").Layer);
        Assert.Empty(host.Log.Errors);
    }
}
