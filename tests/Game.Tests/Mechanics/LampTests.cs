/*
 * Checks the Lamp component by dragging lamps with a simulated pointer in a small world built for
 * each test. Lamps and win objects are created inside the PlayWorld.Load callback and handed out
 * through captured locals, so a test uses them after Load has returned. Slide then moves a lamp,
 * and the assertions read its progress, position and lit state. The later tests wire lamps into
 * win conditions, and two of them let LevelSolver finish the level through the same host and
 * compare the moves it reports.
 */
using PutAway.Game.Tests.Play;
using PutAway.Game.Tests.Scripting;

namespace PutAway.Game.Tests.Mechanics;

public sealed class LampTests
{
    // The play world's camera shows 64 screen pixels a unit: 100 pixels of travel is 1.5625 units.
    private const float UnitsPer100Pixels = 100f / 64f;

    /// <summary>
    /// Builds a lamp at the given point and an end marker slide units to its side; the default of
    /// -2 puts the end to the left. Progress carries the lamp from the one to the other, so a
    /// half-lit lamp that started at x 2 stands at x 1.
    /// </summary>
    private static Lamp Lamp(PlayWorld w, string name, Vector2 at, float slide = -2f)
    {
        var end = w.Scene.CreateObject(name + "End");
        end.Position = new Vector3(at + new Vector2(slide, 0), 0);
        var obj = w.Scene.CreateObject(name);
        obj.Position = new Vector3(at, 0);
        obj.AddComponent<SpriteVisual>();
        obj.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
        var lamp = obj.AddComponent<Lamp>();
        lamp.gameObj = obj;
        lamp.targetPosition = end;
        // Progress gained per screen pixel: 0.01 needs 100 pixels, which is 1.5625 units of
        // pointer travel for the 2 units the lamp itself moves.
        lamp.sensivity = 0.01f;
        return lamp;
    }

    /// <summary>Presses on the lamp, drags the pointer sideways by <paramref name="units"/> in a few frames and lets go.</summary>
    private static void Slide(PlayWorld w, Lamp lamp, float units)
    {
        // Read afresh on each call, because an earlier drag may have moved the lamp and the press
        // has to land on its 0.8-unit box.
        var at = lamp.Owner.Position2D;
        w.Host.Drag(at, at + new Vector2(units, 0), 4);
        w.Host.Step();
    }

    [Theory]
    [InlineData(new[] { 100f })]
    [InlineData(new[] { 40f, 60f })]
    [InlineData(new[] { 30f, 30f, 25f, 15f })]
    public void A_lamp_lights_after_its_pixels_of_travel_to_the_left_over_any_number_of_drags(float[] pixels)
    {
        Lamp lamp = null!;
        using var w = PlayWorld.Load(w => lamp = Lamp(w, "Lamp", new Vector2(2, 0)));
        var lit = 0;
        lamp.OnSetCorrect.AddListener(() => lit++);

        var done = 0f;
        foreach (var p in pixels)
        {
            Assert.False(lamp.IsCorrect);
            // A drag of 40 pixels is 0.625 units: progress becomes 0.4 and the lamp stands at 2 -
            // 0.8 = 1.2. The following 60 pixels bring it to 1 and x 0.
            Slide(w, lamp, -p / 64f);
            done += p;
            Assert.Equal(Math.Min(1f, done / 100f), lamp.Progress, 0.02f);
            Assert.Equal(2f - 2f * lamp.Progress, lamp.Owner.Position2D.X, 0.02f);   // held half-way between drags
        }

        Assert.True(lamp.IsCorrect);
        Assert.Equal(1, lit);
        Slide(w, lamp, 1f);   // once lit it stays lit, where it is
        Assert.True(lamp.IsCorrect);
        Assert.Equal(0f, lamp.Owner.Position2D.X, 0.01f);
        Assert.Equal(1, lit);
    }

    [Fact]
    public void Moving_right_takes_a_lamp_back_but_never_below_its_start()
    {
        Lamp lamp = null!;
        using var w = PlayWorld.Load(w => lamp = Lamp(w, "Lamp", new Vector2(0, 0)));

        // Two units to the right are 128 pixels, which would count as -1.28 if progress were not
        // held at 0.
        Slide(w, lamp, 2f);
        Assert.Equal(0f, lamp.Progress);
        Assert.Equal(0f, lamp.Owner.Position2D.X, 0.001f);

        // Half the travel forward and a quarter back leave 0.5 - 0.25 = 0.25. This also shows that
        // the drag to the right left no debt to be worked off first.
        Slide(w, lamp, -0.5f * UnitsPer100Pixels);
        Slide(w, lamp, 0.25f * UnitsPer100Pixels);
        Assert.Equal(0.25f, lamp.Progress, 0.02f);
    }

    [Fact]
    public void All_lamps_lit_win_when_the_last_is_let_go_and_stay_won()
    {
        Lamp first = null!, second = null!;
        WinOnAllLampsEnable win = null!;
        using var w = PlayWorld.Load(w =>
        {
            first = Lamp(w, "First", new Vector2(2, 2));
            second = Lamp(w, "Second", new Vector2(2, -2));
            win = w.Scene.CreateObject("Win").AddComponent<WinOnAllLampsEnable>();
            win.lamps = [first, second];
        });
        var wins = 0;
        win.OnWin.AddListener((_, _) => wins++);

        Slide(w, first, -1.2f * UnitsPer100Pixels);
        Assert.False(win.WinConditionPass);

        var at = second.Owner.Position2D;
        // Slide would let go by itself, so the steps are spelled out here to look at the condition
        // while the last lamp is lit but still held.
        w.Host.Press(at);
        w.Host.Step();
        w.Host.MoveTo(at - new Vector2(1.2f * UnitsPer100Pixels, 0));
        w.Host.Step(2);
        Assert.True(second.IsCorrect);
        Assert.False(win.WinConditionPass);   // counted on release
        w.Host.Release();
        w.Host.Step(2);

        Assert.True(win.WinConditionPass);
        Assert.Equal(1, wins);
        Slide(w, first, 1f);
        Assert.True(win.WinConditionPass);
    }

    [Fact]
    public void The_solver_slides_every_lamp_to_its_end()
    {
        Lamp[] lamps = null!;
        using var w = PlayWorld.Load(w =>
        {
            lamps = [Lamp(w, "First", new Vector2(1, 2)), Lamp(w, "Second", new Vector2(3, -1), slide: -1f)];
            lamps[1].sensivity = 0.002f;   // 500 pixels: more than one drag's room to the left
            var win = w.Scene.CreateObject("Win").AddComponent<WinOnAllLampsEnable>();
            win.lamps = lamps;
            w.Scene.CreateObject("NextLevel").AddComponent<NextLevel>().winConditions = [win];
        });

        var solver = LevelSolver.Solve(w.Host);

        // The solver's own failure text is passed as the message, so a failing run says why it got
        // stuck.
        Assert.True(solver.Failure == null, solver.Failure);
        Assert.All(lamps, l => Assert.True(l.IsCorrect));
        // Second needs 500 / 64 = 7.8 units of pointer travel, so it appears twice: the first drag
        // leaves it part-way and the next goes on from there.
        Assert.Equal(["slide First", "slide Second", "slide Second"], solver.Moves);
    }

    [Fact]
    public void A_lamp_condition_tells_a_level_script_when_its_lamp_lights_and_the_solver_brings_it_about()
    {
        Lamp lamp = null!;
        LampCondition lit = null!;
        WinOnConditionWork win = null!;
        using var w = PlayWorld.Load(w =>
        {
            lamp = Lamp(w, "Lamp", new Vector2(2, 0));
            lit = w.Scene.CreateObject("Lit").AddComponent<LampCondition>();
            lit.lamp = lamp;
            win = w.Scene.CreateObject("Win").AddComponent<WinOnConditionWork>();
            win.controller = w.Controller("Rule", [[lit]]);
            w.Scene.CreateObject("NextLevel").AddComponent<NextLevel>().winConditions = [win];
        });

        // Leaves the lamp half lit, so the solver has to carry on from a lamp already under way
        // and still needs just one slide.
        Slide(w, lamp, -0.5f * UnitsPer100Pixels);
        Assert.False(lit.IsDone);

        var solver = LevelSolver.Solve(w.Host);

        Assert.True(solver.Failure == null, solver.Failure);
        Assert.True(lit.IsDone);
        Assert.True(win.WinConditionPass);
        Assert.Equal(["slide Lamp"], solver.Moves);
    }
}
