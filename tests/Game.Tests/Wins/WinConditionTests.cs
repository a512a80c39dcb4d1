/*
 * Checks what the win conditions have in common: when OnWin is raised and with which values, when
 * it may be raised again, and how the correct sounds are chosen and played. WinConditionPass
 * changes at once on a success, while OnWin follows in a later frame, so the tests step frames
 * between the two. The last tests cover a win reported by a script controller and the put-down
 * callback of an object collection.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Wins;

public class WinConditionTests
{
    /// <summary>
    /// Makes the base class's win and pass flag reachable from a test, so the timing of OnWin can
    /// be checked without any objects or places.
    /// </summary>
    private sealed class ManualWin : WinCondition
    {
        public void Report() => Win();
        /// <summary>
        /// Clears the flag and nothing else; a win that is already waiting is not cancelled by it.
        /// </summary>
        public void Fail() => WinConditionPass = false;
    }

    /// <summary>
    /// One object with one place, so a single correct drop wins. The key and the false flag are set
    /// to recognisable values that the test expects back from OnWin. The caller must dispose the
    /// world.
    /// </summary>
    private static (PlayWorld World, WinOnCorrectPosition Win, PickupObject A, CorrectPosition P) OneObjectLevel(float delay = 0)
    {
        WinOnCorrectPosition win = null!;
        PickupObject a = null!;
        CorrectPosition p = null!;
        var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(1, 0));
            a = w.Pickup("A", new Vector2(-2, 0), p);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectPosition>();
            win.pickupObjects = [a];
            win.uniqueWinKey = "tidy";
            win.sendToData = false;
            win.winDelay = delay;
        });
        return (w, win, a, p);
    }

    /// <summary>
    /// Frames are counted from the one that handles the release. No delay still means one frame
    /// later, and 0.5 seconds takes 30 frames, at 60 frames a second.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    public void Placing_the_last_object_raises_on_win_after_the_delay_and_never_inside_the_put_down(float delay, int frames)
    {
        var (w, win, a, p) = OneObjectLevel(delay);
        using var _ = w;
        var wins = new List<(string, bool)>();
        win.OnWin.AddListener((key, send) => wins.Add((key, send)));
        // This runs inside the put-down itself and fails the test if OnWin has already been raised
        // by then.
        a.OnObjectRealisedInCorrectPlace.AddListener(_ => Assert.Empty(wins));

        // The drag is spelled out step by step so that the frame of the release is known exactly
        // and the delay can be counted from it.
        w.Host.Press(a.Owner.Position2D);
        w.Host.Step();
        w.Host.MoveTo(p.Position);
        w.Host.Step();
        w.Host.Release();
        w.Host.Step();
        Assert.True(win.WinConditionPass);
        Assert.Empty(wins);
        // Stops one frame short of the expected raise, after 0 or 29 more frames, to show that it
        // does not come early.
        w.Host.Step(frames - 1);
        Assert.Empty(wins);
        w.Host.Step();

        Assert.Equal([("tidy", false)], wins);
    }

    [Fact]
    public void Two_successes_in_a_row_raise_on_win_once()
    {
        var (w, win, a, p) = OneObjectLevel();
        using var _ = w;
        var wins = 0;
        win.OnWin.AddListener((_, _) => wins++);

        w.Drag(a, p.Position);
        // Dropping the object on the place it already holds is a success again, with no failure in
        // between, so it must not add a win.
        w.Drag(a, p.Position);
        // Leaves spare frames in which a second raise would show up.
        w.Host.Step(5);

        Assert.Equal(1, wins);
    }

    [Fact]
    public void A_condition_that_fails_between_successes_wins_again_and_one_cleared_while_waiting_still_wins()
    {
        ManualWin win = null!;
        using var w = PlayWorld.Load(w => win = w.Scene.CreateObject("Win").AddComponent<ManualWin>());
        var wins = 0;
        win.OnWin.AddListener((_, _) => wins++);

        win.Report();
        // The flag is cleared before any frame has run, while the win is still waiting. It must go
        // out all the same.
        win.Fail();
        w.Host.Step();
        Assert.Equal(1, wins);

        // The failure in between makes this a new success, so OnWin is raised a second time.
        win.Report();
        w.Host.Step();
        Assert.Equal(2, wins);
    }

    [Fact]
    public void Correct_sounds_play_in_turn_and_a_wrong_drop_starts_again_from_the_first()
    {
        // The clips are very short so that each one is over before the next drop. A sound that
        // overlapped would play from a copy, and the main source would keep its old clip and spoil
        // the record.
        var clips = new[] { AudioClip.Create("c1", 0.01f), AudioClip.Create("c2", 0.01f), AudioClip.Create("c3", 0.01f) };
        WinOnCorrectPosition win = null!;
        PickupObject a = null!, b = null!;
        CorrectPosition p = null!, q = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(1, 0));
            q = w.Place("Q", new Vector2(1, -2));
            a = w.Pickup("A", new Vector2(-2, 0), p);
            b = w.Pickup("B", new Vector2(-2, -2), q);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectPosition>();
            win.pickupObjects = [a, b];
            win.correctSounds = clips;
            win.audioSource = win.Owner.AddComponent<SoundSource>();
        });
        var heard = new List<string>();
        // Drops the object and notes which clip the main source holds afterwards, or "-" if it has
        // none.
        void Place(PickupObject o, CorrectPosition at)
        {
            w.Drag(o, at.Position);
            heard.Add(win.audioSource!.clip?.Name ?? "-");
        }

        Place(a, p);
        Place(b, q);
        Place(a, p);
        Place(b, q);
        // A drop away from any place, made without the helper so that it adds nothing to the
        // record. The next correct sound is then c1; without the reset it would have been c2.
        w.Drag(a, new Vector2(-2, 2));
        Place(a, p);

        Assert.Equal(["c1", "c2", "c3", "c1", "c1"], heard);
    }

    [Fact]
    public void A_correct_sound_during_another_plays_from_a_copy_that_goes_away_when_done()
    {
        WinOnCorrectPosition win = null!;
        PickupObject a = null!, b = null!;
        CorrectPosition p = null!, q = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(1, 0));
            q = w.Place("Q", new Vector2(1, -2));
            a = w.Pickup("A", new Vector2(-2, 0), p);
            b = w.Pickup("B", new Vector2(-2, -2), q);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectPosition>();
            win.pickupObjects = [a, b];
            win.correctSounds = [AudioClip.Create("long", 2f), AudioClip.Create("short", 0.5f)];
            win.audioSource = win.Owner.AddComponent<SoundSource>();
        });
        // Searches again on each call, so it can show both that the copy exists and, later, that
        // it is gone.
        SoundSource? Copy() => w.Host.Runtime.Audio.Sources.FirstOrDefault(s => s != win.audioSource && s.Exists());

        w.Drag(a, p.Position);
        // The two-second clip from the first drop is still playing here, which is what forces the
        // second sound onto a copy.
        w.Drag(b, q.Position);

        var copy = Copy();
        Assert.NotNull(copy);
        Assert.Equal("short", copy.clip!.Name);
        Assert.True(copy.IsPlaying);
        Assert.Equal("long", win.audioSource!.clip!.Name);
        // 0.6 seconds outlasts the short clip of 0.5 but not the long one of 2, so only the copy
        // should have disappeared.
        w.Host.StepSeconds(0.6f);
        Assert.Null(Copy());
        Assert.True(win.audioSource.IsPlaying);
    }

    [Fact]
    public void Script_controller_reporting_its_conditions_wins()
    {
        ConditionalController controller = null!;
        WinOnConditionWork win = null!;
        using var w = PlayWorld.Load(w =>
        {
            controller = w.Scene.CreateObject("Script").AddComponent<ConditionalController>();
            win = w.Scene.CreateObject("Win").AddComponent<WinOnConditionWork>();
            win.controller = controller;
            win.uniqueWinKey = "scripted";
        });
        var keys = new List<string>();
        win.OnWin.AddListener((key, _) => keys.Add(key));

        // Raising the event by hand takes the place of a running script. OnWin still needs a frame
        // to follow.
        controller.OnConditionWork.Raise();
        w.Host.Step();

        Assert.Equal(["scripted"], keys);
    }

    [Fact]
    public void Object_collection_calls_back_on_every_put_down_of_its_objects()
    {
        PickupObject a = null!, b = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", new Vector2(-1, 0));
            b = w.Pickup("B", new Vector2(1, 0));
        });
        var seen = new List<PickupObject>();
        new ObjectCollection { objects = [a, b] }.AddListenerOnDown(seen.Add);

        // Tapped in the reverse of the list order, so the record shows the order of the put-downs
        // and not that of the collection.
        w.Tap(b);
        w.Tap(a);

        Assert.Equal([b, a], seen);
    }
}
