/*
 * Plays two shipped levels through their real scene files, so it checks the wiring in those files
 * as well as the components. Each test loads a level with LevelRun, pulls the switches with
 * SlideOn and moves the plugs with Drag, then reads the glow objects or the win state. The first
 * test follows a single string through its states in order, each step starting from where the last
 * one left the plug. The second needs every switch on first, so that the plugs' places alone
 * decide the win.
 */
using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

/// <summary>The fairy lights and the window lights: strings lit by a switch and a plug, won with every plug in one place.</summary>
public sealed class LightStringLevelTests
{
    public static TheoryData<string, string, string> Levels => new()
    {
        // scene, the first option's sockets, the other option's sockets
        { "scenes/extra/level23.scene.json", "SideboardStrip", "FloorStrip" },
        { "scenes/packs/christmas/level45.scene.json", "WallSockets", "FloorSockets" },
    };

    private static void Drag(LevelRun run, SceneObject o, Vector2 to)
    {
        run.Host.Drag(o.Position2D, to, 10);
        // A second of stepping lets the plug finish its way into a socket, or back to where it
        // came from, before a test reads its position.
        run.Host.StepSeconds(1);
    }

    /// <summary>
    /// Pulls the switch 1.2 units left in a single move and lets go. The steps before the release
    /// let the lamp take in the move while the pointer is still down.
    /// </summary>
    private static void SlideOn(LevelRun run, Lamp lamp)
    {
        var at = lamp.Owner.Position2D;
        run.Host.Press(at);
        run.Host.Step();
        run.Host.MoveTo(at - new Vector2(1.2f, 0));
        run.Host.Step(3);
        run.Host.Release();
        run.Host.Step(2);
    }

    /// <summary>
    /// Sockets are numbered from 1. A wrong strip name or number is not reported here, but fails
    /// where the caller uses the result.
    /// </summary>
    private static SceneObject Socket(LevelRun run, string strip, int n) => run.Scene.Find($"Level/{strip}/Socket{n}")!;

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_string_glows_only_while_it_is_switched_on_and_plugged_in(string scene, string strip, string _)
    {
        using var run = LevelRun.Load(scene);
        var plug = run.Scene.Find("Level/Plug1")!;
        var glow = run.Scene.Find("Level/Glow1")!;
        var start = plug.Position2D;

        SlideOn(run, run.Scene.Find("Level/Switch1")!.GetComponent<Lamp>()!);
        Assert.False(glow.ActiveSelf);   // switched on, not plugged in

        Drag(run, plug, start + new Vector2(0, 2.5f));
        Assert.Equal(start, plug.Position2D);   // let go off every socket: it goes back
        Assert.False(glow.ActiveSelf);

        Drag(run, plug, Socket(run, strip, 1).Position2D);
        Assert.True(glow.ActiveSelf);

        Drag(run, plug, new Vector2(0, 2f));   // pulled out and dropped in the air: back into its socket
        Assert.Equal(Socket(run, strip, 1).Position2D, plug.Position2D);
        Assert.True(glow.ActiveSelf);
        Assert.False(run.Scene.Find("Level/Glow2")!.ActiveSelf);
        Assert.Empty(run.Host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Plugs_split_between_the_two_places_win_nothing_until_they_share_one(string scene, string first, string other)
    {
        using var run = LevelRun.Load(scene);
        var plugs = run.Find<PickupObject>().OrderBy(p => p.Owner.Name).ToList();
        foreach (var lamp in run.Find<Lamp>()) SlideOn(run, lamp);

        Drag(run, plugs[0].Owner, Socket(run, first, 1).Position2D);
        // The others fill sockets 1 to Count - 1 of the second place, which leaves socket Count
        // free. With three plugs they take 1 and 2, and plugs[0] later joins them in 3.
        for (var i = 1; i < plugs.Count; i++) Drag(run, plugs[i].Owner, Socket(run, other, i).Position2D);
        run.Host.StepSeconds(2);
        // Each plug already counts as correctly placed, so what holds back the win is the split
        // between the two places and not a plug that missed its socket.
        Assert.All(plugs, p => Assert.True(p.IsPlacedCorrect));
        Assert.All(run.NextLevel.winConditions, w => Assert.False(((WinCondition)w).WinConditionPass));
        Assert.False(run.NextLevel.IsWon);

        Drag(run, plugs[0].Owner, Socket(run, other, plugs.Count).Position2D);
        run.Host.StepUntil(() => run.NextLevel.IsWon, 300);
        Assert.True(run.NextLevel.IsWon);
        Assert.Empty(run.Host.Log.Errors);
    }
}
