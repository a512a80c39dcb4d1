/*
 * Plays animation clips on objects in a test host and checks the values and events they produce
 * over time. Spawn sets up an object with a Receiver, whose fields are animated and whose Calls
 * list records the events, and a ClipPlayer. Clips come either from code or from a JSON asset, are
 * registered or set as the default, and advance as the host steps. The last test skips the host's
 * full step and advances the animation system alone, to measure its allocations.
 */
namespace PutAway.Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// One event lies mid-clip and one exactly at the end, the spot where an event could be lost or
    /// fired twice.
    /// </summary>
    private static AnimationClip EventClip(bool loop) => new()
    {
        Name = "events",
        Length = 1f,
        Loop = loop,
        Events = { new ClipEvent(0.5f, "Mark", "mid"), new ClipEvent(1f, "LoadNextScene") },
    };

    private static (ClipPlayer, Receiver) Spawn(Engine.Testing.TestHost test)
    {
        ClipPlayer player = null!;
        Receiver receiver = null!;
        test.LoadScene("t", s =>
        {
            var o = s.CreateObject("Cup");
            receiver = o.AddComponent<Receiver>();
            player = o.AddComponent<ClipPlayer>();
        });
        return (player, receiver);
    }

    /// <summary>
    /// The looping case passes 0.5, 1.5 and 2.5 for three mids, and 1 and 2 for two ends. The
    /// one-shot case run for 3 seconds still counts one of each.
    /// </summary>
    [Theory]
    [InlineData(false, 0.45f, 0, 0)]
    [InlineData(false, 0.55f, 1, 0)]
    [InlineData(false, 1.0f, 1, 1)]
    [InlineData(false, 3.0f, 1, 1)]
    [InlineData(true, 2.55f, 3, 2)]
    public void Events_fire_once_per_pass_and_one_at_the_end_fires_as_the_clip_ends(bool loop, float seconds, int mids, int ends)
    {
        using var test = new Engine.Testing.TestHost();
        var (player, receiver) = Spawn(test);
        player.AddClip(EventClip(loop), "Run");
        player.Play("Run");
        test.StepSeconds(seconds);

        Assert.Equal(mids, receiver.Calls.Count(c => c.StartsWith("mid@")));
        Assert.Equal(ends, receiver.Calls.Count(c => c == "LoadNextScene"));
        // A one-shot clip counts as stopped as soon as its full length is reached, so exactly 1
        // second already gives false.
        Assert.Equal(loop || seconds < 1f, player.IsPlaying("Run"));
    }

    [Fact]
    public void A_clip_file_steps_an_int_field_and_drives_transform_activity_colour_and_members()
    {
        const string clip = """
        {
          "length": 1,
          "curves": [
            { "path": "", "component": "Receiver", "field": "animationStep", "keys": [[0, 0], [0.5, 1], [1, 2]] },
            { "path": "", "component": "Receiver", "field": "allow", "interpolation": "constant", "keys": [[0, false], [0.5, true]] },
            { "path": "", "component": "Receiver", "field": "Level", "keys": [[0, 0], [1, 10]] },
            { "path": "", "property": "position.x", "keys": [[0, 0], [1, 4]] },
            { "path": "", "property": "rotation.z", "keys": [[0, 0], [1, 90]] },
            { "path": "Glow", "property": "active", "keys": [[0, 1], [0.5, 0]] },
            { "path": "", "property": "color.a", "interpolation": "smooth", "keys": [[0, 1], [1, 0]] }
          ],
          "events": [{ "time": 0.5, "function": "SetStep", "int": 3 }]
        }
        """;
        using var assets = new TempAssets(("animations/star.clip.json", clip));
        var test = assets.Host;
        var (player, receiver) = Spawn(test);
        var cup = player.Owner;
        // The Glow curve looks for a child of this name, so it has to exist before the clip plays;
        // a curve with no target is skipped.
        var glow = test.Runtime.CreateObject("Glow", cup);
        var visual = cup.AddComponent<SpriteVisual>();
        player.defaultClip = test.Runtime.Assets.Load<AnimationClip>("animations/star.clip.json");
        Assert.True(player.Play());

        test.StepSeconds(0.25f);
        // Straight interpolation would give 0.5 here and 1.5 at 0.75 seconds, yet the int field
        // reads 0 and then 1, so it is never rounded up.
        Assert.Equal((0, false, true), (receiver.animationStep, receiver.allow, glow.ActiveSelf));
        // A quarter of the way to 10 is 2.5. A time error of one sixtieth of a second would shift
        // this by 0.17 and the x position by 0.07, both within tolerance.
        Assert.Equal(2.5f, receiver.Level, 0.2f);
        Assert.Equal(1f, cup.Position.X, 0.1f);
        test.StepSeconds(0.5f);
        Assert.Equal((1, true, false), (receiver.animationStep, receiver.allow, glow.ActiveSelf));
        // The event fired once while its time of 0.5 was passed, carrying its int argument.
        Assert.Equal(new[] { "step 3" }, receiver.Calls);
        test.StepSeconds(0.5f);

        // The total is now 1.25 seconds, past the end, so the values must rest exactly on the last
        // keys, not near them.
        Assert.Equal(2, receiver.animationStep);
        Assert.Equal(new Vector3(4, 0, 0), cup.Position);
        Assert.Equal(90f, cup.EulerAngles.Z, 0.01f);
        Assert.Equal(0, visual.color.A);
        Assert.False(player.IsPlaying());
    }

    [Fact]
    public void Stop_rewind_and_play_by_name_and_the_default_clip_plays_when_enabled()
    {
        using var test = new Engine.Testing.TestHost();
        var up = new AnimationClip { Name = "up", Length = 1f, Curves = { Curve("position.y", 0f, 1f) } };
        var down = new AnimationClip { Name = "down", Length = 1f, Curves = { Curve("position.y", 1f, 0f) } };
        ClipPlayer player = null!;
        test.LoadScene("t", s =>
        {
            player = s.CreateObject("Cup").AddComponent<ClipPlayer>();
            // Nothing calls Play here; setting the default clip while the scene is built is enough
            // for it to start.
            player.defaultClip = up;
        });
        var cup = player.Owner;
        test.StepSeconds(0.5f);
        Assert.True(player.IsPlaying("up"));
        Assert.Equal(0.5f, cup.Position.Y, 0.05f);

        // Rewind goes back to the start but keeps playing: a further 0.25 seconds gives 0.25,
        // where carrying on would give 0.75.
        player.Rewind();
        test.StepSeconds(0.25f);
        Assert.Equal(0.25f, cup.Position.Y, 0.05f);

        // The clip's own name is "down", but it is played and queried under the name given here.
        player.AddClip(down, "Down");
        player.Stop();
        Assert.False(player.IsPlaying());
        player.Play("Down");
        test.StepSeconds(0.75f);
        Assert.True(player.IsPlaying("Down"));
        Assert.False(player.IsPlaying("up"));
        // This clip falls from 1 to 0, so 0.75 seconds in it stands at 0.25.
        Assert.Equal(0.25f, cup.Position.Y, 0.05f);

        Assert.False(player.Play("Missing"));
        Assert.True(test.Log.Contains("no clip named 'Missing'"));
    }

    [Fact]
    public void A_curve_that_cannot_bind_is_skipped_with_a_warning()
    {
        using var test = new Engine.Testing.TestHost();
        var (player, _) = Spawn(test);
        // Two curves that cannot bind come before a good one, so the good one works only if each
        // failure is skipped on its own.
        var clip = new AnimationClip { Name = "bad", Length = 1f };
        clip.Curves.Add(new ClipCurve { Path = "Nope", Property = "position.x", Keys = { new Keyframe(0, 0), new Keyframe(1, 1) } });
        clip.Curves.Add(new ClipCurve { Component = "Receiver", Field = "missing", Keys = { new Keyframe(0, 0) } });
        clip.Curves.Add(Curve("position.x", 0f, 2f));
        player.AddClip(clip, "bad");
        player.Play("bad");
        test.StepSeconds(1.1f);

        Assert.Equal(2f, player.Owner.Position.X);
        Assert.True(test.Log.Contains("no object at that path"));
        Assert.True(test.Log.Contains("no field or property 'missing'"));
        // Failed bindings are warnings; the error log must stay empty.
        Assert.Empty(test.Log.Errors);
    }

    [Fact]
    public void A_steady_frame_of_playing_clips_allocates_nothing()
    {
        using var test = new Engine.Testing.TestHost();
        test.LoadScene("t", _ => { });
        var clip = new AnimationClip { Name = "c", Length = 1f, Loop = true, Curves = { Curve("position.x", 0f, 1f), Curve("rotation.z", 0f, 90f), Curve("color.a", 1f, 0f) } };
        // Adds an int member reached by name and mixed interpolation, so these paths are held to
        // zero allocations as well.
        clip.Curves.Add(new ClipCurve { Component = "Receiver", Field = "animationStep", Keys = { new Keyframe(0, 0, KeyInterpolation.Smooth), new Keyframe(0.5f, 3), new Keyframe(1, 5) } });
        for (var i = 0; i < 50; i++)
        {
            var o = test.Runtime.CreateObject("O" + i);
            o.AddComponent<SpriteVisual>();
            o.AddComponent<Receiver>();
            var player = o.AddComponent<ClipPlayer>();
            player.AddClip(clip, "c");
            player.Play("c");
        }
        // Lets first-use allocations happen before the measurement starts.
        test.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only the animation system advances, so allocations elsewhere in a host step do not
        // count. The 30 frames cover half a second.
        for (var i = 0; i < 30; i++) test.Runtime.Animation.Advance(1f / 60f);
        // The counter belongs to the current thread, so tests running in parallel do not disturb
        // it, but work moved to another thread would go unseen.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Builds a straight ramp over one second. No path is set, so it acts on the player's own
    /// object.
    /// </summary>
    private static ClipCurve Curve(string property, float from, float to) =>
        new() { Property = property, Keys = { new Keyframe(0f, from), new Keyframe(1f, to) } };
}
