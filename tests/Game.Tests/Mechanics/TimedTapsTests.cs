/*
 * Tests a light that must be tapped while its allow flag is set: a tap in time reveals the next
 * frame, a mistimed one brings a frown. Light builds the world with three colour states, each
 * paired with its own hidden frame, and its Tap sets allow itself before pressing, so the tests
 * decide the timing directly. The solver test instead uses Blinker to open and close allow as time
 * passes. Where a further tap is meant to count, the test first steps longer than tapDelay, since
 * a tap that comes sooner is ignored.
 */
using PutAway.Game.Testing;
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

/// <summary>Stands in for the light's animation: holds <c>allow</c> open for <see cref="open"/> seconds of every <see cref="period"/>.</summary>
internal sealed class Blinker : Component, IUpdatable
{
    public SprieSwitchOnCorrectFrame? light;
    public float period = 1f;
    public float open = 0.3f;

    public void Update()
    {
        // Opens at the end of each period: with 1 and 0.3, allow is true while the fraction of the
        // second is 0.7 or more. During a frown the flag is left as it is.
        if (light != null && !light.IsFrowning) light.allow = Runtime.Time.Time % period >= period - open;
    }
}

public sealed class TimedTapsTests
{
    private static readonly Color[] Colours = [Color.Red, Color.Yellow, Color.Green];

    private sealed class Light
    {
        public required PlayWorld W;
        public required SprieSwitchOnCorrectFrame Taps;
        public required SpriteVisual Lamp;
        public required SpriteVisual[] Frames;
        public required SceneObject Happy, Sad;

        public static Light Build(float tapDelay = 0.3f, bool level = false, bool blink = false)
        {
            SprieSwitchOnCorrectFrame taps = null!;
            SpriteVisual lamp = null!;
            SpriteVisual[] frames = null!;
            SceneObject happy = null!, sad = null!;
            var w = PlayWorld.Load(w =>
            {
                var obj = w.Scene.CreateObject("Light");
                obj.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
                lamp = obj.AddComponent<SpriteVisual>();
                frames = Enumerable.Range(0, Colours.Length).Select(i =>
                {
                    var frame = w.Scene.CreateObject("Frame" + i);
                    frame.Position = new Vector3(-3 + 3 * i, 3, 0);
                    // Frames have to start hidden, since Revealed counts the active ones.
                    frame.SetActive(false);
                    return frame.AddComponent<SpriteVisual>();
                }).ToArray();
                happy = w.Scene.CreateObject("Happy");
                sad = w.Scene.CreateObject("Sad");
                sad.SetActive(false);
                taps = obj.AddComponent<SprieSwitchOnCorrectFrame>();
                taps.animationSprite = lamp;
                // State i pairs colour i with frame i, so the order of Colours is the order in
                // which the lamp changes and the frames appear.
                taps.states = Colours.Select((c, i) => new SprieSwitchOnCorrectFrame.ColorAndSprite { color = c, sprite = frames[i] }).ToArray();
                taps.happyFace = happy;
                taps.sadFace = sad;
                taps.tapDelay = tapDelay;
                taps.wrongTime = 1f;
                if (blink) obj.AddComponent<Blinker>().light = taps;
                if (level) w.Scene.CreateObject("NextLevel").AddComponent<NextLevel>().winConditions = [taps];
            });
            return new Light { W = w, Taps = taps, Lamp = lamp, Frames = frames, Happy = happy, Sad = sad };
        }

        /// <summary>
        /// Takes two frames, one with the press held and one after the release; the spacing test
        /// subtracts them from its wait.
        /// </summary>
        public void Tap(bool inTime)
        {
            Taps.allow = inTime;
            W.Host.Press(Vector2.Zero);
            W.Host.Step();
            W.Host.Release();
            W.Host.Step();
        }

        public int Revealed => Frames.Count(f => f.Owner.ActiveSelf);
    }

    [Fact]
    public void Each_tap_in_time_reveals_the_next_frame_and_the_last_hides_the_light_and_wins_once()
    {
        var l = Light.Build();
        using var _ = l.W;
        var wins = 0;
        l.Taps.OnWin.AddListener((_, _) => wins++);
        Assert.Equal(Color.Red, l.Lamp.Color);

        l.Tap(inTime: true);   // the level's very first tap counts, however soon after the start
        Assert.Equal(1, l.Revealed);
        Assert.Equal(Color.Yellow, l.Lamp.Color);

        l.W.Host.StepSeconds(0.5f);
        l.Tap(inTime: true);
        l.W.Host.StepSeconds(0.5f);
        l.Tap(inTime: true);
        l.W.Host.Step(2);

        Assert.Equal(3, l.Revealed);
        Assert.False(l.Lamp.Enabled);
        Assert.True(l.Taps.WinConditionPass);
        Assert.Equal(1, wins);

        // Waits out the tap delay of 0.3 s, so the tap below can't be ignored merely for coming
        // too soon.
        l.W.Host.StepSeconds(0.5f);
        l.Tap(inTime: false);   // after the last step nothing happens: no frown either
        Assert.False(l.Sad.ActiveSelf);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void A_tap_out_of_time_frowns_and_restarts_the_light_but_keeps_the_frames_already_revealed()
    {
        var l = Light.Build();
        using var _ = l.W;
        var wrong = 0;
        l.Taps.OnWrongTap.AddListener(() => wrong++);
        l.Tap(inTime: true);
        l.W.Host.StepSeconds(0.5f);

        l.Tap(inTime: false);

        Assert.Equal(1, wrong);
        Assert.True(l.Taps.IsFrowning);
        Assert.True(l.Sad.ActiveSelf);
        Assert.False(l.Happy.ActiveSelf);
        // The mistake costs no progress: the revealed count and Index both stay at 1, which is why
        // the next good tap gives frame two.
        Assert.Equal(1, l.Revealed);
        Assert.Equal(1, l.Taps.Index);

        // Just over the wrongTime of 1 s, after which the faces swap back.
        l.W.Host.StepSeconds(1.1f);
        Assert.False(l.Taps.IsFrowning);
        Assert.False(l.Sad.ActiveSelf);
        Assert.True(l.Happy.ActiveSelf);

        l.Tap(inTime: true);   // play goes on from the second frame
        Assert.Equal(2, l.Revealed);
    }

    [Theory]
    [InlineData(true, true)]    // a good tap too soon after a good one is ignored
    [InlineData(false, true)]   // a bad tap counts for the spacing as well
    [InlineData(true, false)]
    public void A_tap_closer_than_the_tap_delay_to_the_last_one_is_ignored(bool firstInTime, bool secondInTime)
    {
        var l = Light.Build(tapDelay: 0.3f);
        using var _ = l.W;
        l.W.Host.StepSeconds(0.5f);
        l.Tap(firstInTime);
        // Noted after the first tap: an ignored second tap has to leave both alone, whether it
        // would have revealed a frame or caused a frown.
        var index = l.Taps.Index;
        var frowning = l.Taps.IsFrowning;
        l.W.Host.StepSeconds(0.1f - 2f / 60f);   // 0.1 s from press to press

        l.Tap(secondInTime);

        Assert.Equal(index, l.Taps.Index);
        Assert.Equal(frowning, l.Taps.IsFrowning);
    }

    [Fact]
    public void The_solver_waits_for_each_moment_the_light_holds_open_and_never_frowns()
    {
        var l = Light.Build(level: true, blink: true);
        using var _ = l.W;
        var wrong = 0;
        // Counted over the whole run, because a frown that had already passed would no longer show
        // in IsFrowning at the end.
        l.Taps.OnWrongTap.AddListener(() => wrong++);

        var solver = LevelSolver.Solve(l.W.Host);

        Assert.True(solver.Failure == null, solver.Failure);
        Assert.Equal(3, l.Revealed);
        Assert.True(l.Taps.WinConditionPass);
        Assert.Equal(0, wrong);
    }
}
