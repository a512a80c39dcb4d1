/*
 * Runs single tweens on a TestHost and checks values, timing, loops, killing, callbacks and
 * allocation. Most tests start a tween on an object from Make, or on a captured local through
 * Tweens.To, then advance frames with Step or StepSeconds and compare the result with a value
 * worked out by hand. Timed values in mid-flight get a tolerance because time moves in whole
 * frames, while end values are mostly compared exactly. Rotation tests read angles through Twist,
 * which takes them from the quaternion and wraps them, so 350 degrees reads as -10.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Has no behaviour of its own; it gives the routine test a component to start its routine on.
    /// </summary>
    private sealed class Host : Component { }

    private static (TestHost, SceneObject) Make()
    {
        var test = new TestHost();
        SceneObject obj = null!;
        // obj is filled in by the scene callback, so LoadScene must have run it before the return
        // below.
        test.LoadScene("t", s => obj = s.CreateObject("A"));
        return (test, obj);
    }

    /// <summary>The angle of a rotation about one axis, in degrees (-180, 180].</summary>
    private static float Twist(Quaternion q, char axis) =>
        MathUtil.DeltaAngle(0f, MathHelper.ToDegrees(2f * MathF.Atan2(axis == 'x' ? q.X : q.Z, q.W)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_runs_the_completion_only_when_asked(bool complete)
    {
        var (test, obj) = Make();
        using (test)
        {
            var completed = 0;
            var tween = obj.MoveTo(new Vector3(4, 0, 0), 1f).OnComplete(() => completed++);
            test.Step(15);
            tween.Kill(complete);
            // Taken after Kill, so it holds either the frozen position or, when completion was
            // asked for, the target that Kill jumped to.
            var x = obj.Position.X;
            test.StepSeconds(1.5f);

            Assert.Equal(complete ? 1 : 0, completed);
            Assert.Equal(complete, tween.IsComplete);
            Assert.True(tween.IsDone);
            Assert.False(tween.IsActive);
            Assert.Equal(complete ? 4f : x, obj.Position.X);
            // Shows that the kill landed in mid-flight; at either end of the path, the
            // frozen-position check would prove little.
            if (!complete) Assert.InRange(x, 0.1f, 3.9f);
        }
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_runs_out_and_the_tween_ends_exactly_at_its_target()
    {
        var (test, obj) = Make();
        using (test)
        {
            var tween = obj.MoveTo(new Vector3(4, 1, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
            test.StepSeconds(0.25f);
            Assert.Equal(Vector3.Zero, obj.Position);
            // Moved while the delay is still running. At 1 s the tween is halfway through, so a
            // start read late gives 2 + (4 - 2) / 2 = 3, whereas one read at creation would give
            // 2.
            obj.Position = new Vector3(2, 1, 0);
            test.StepSeconds(0.75f);
            Assert.Equal(3f, obj.Position.X, 0.02f);
            test.StepSeconds(0.5f);

            Assert.True(tween.IsComplete);
            Assert.Equal(new Vector3(4, 1, 0), obj.Position);
            // Elapsed leaves out the delay: 1.5 s have passed, of which 0.5 s was waiting.
            Assert.Equal(1f, tween.Elapsed, 2);
        }
    }

    [Theory]
    [InlineData("move3", 3f, 2f, 5f)]
    [InlineData("move2 keeps z", 3f, 2f, 7f)]
    [InlineData("local move under a parent", 4f, 3f, 7f)]
    [InlineData("scale", 2f, 2f, 2f)]
    public void Transform_shortcuts_end_exactly_at_their_targets(string kind, float x, float y, float z)
    {
        var (test, obj) = Make();
        using (test)
        {
            // The depth of 7 is there for the two-dimensional moves, which must leave it alone.
            obj.Position = new Vector3(0, 0, 7);
            var parent = test.Runtime.CreateObject("P");
            parent.Position = new Vector3(1, 1, 0);
            switch (kind)
            {
                case "move3": obj.MoveTo(new Vector3(3, 2, 5), 0.5f); break;
                case "move2 keeps z": obj.MoveTo(new Vector2(3, 2), 0.5f); break;
                case "local move under a parent":
                    // Parenting comes first so that the target is read in the parent's space:
                    // local (3, 2) plus the parent's (1, 1) gives world (4, 3). Keeping the world
                    // pose preserves z = 7, as the parent sits at z = 0.
                    obj.SetParent(parent, keepWorldPose: true);
                    obj.LocalMoveTo(new Vector2(3, 2), 0.5f);
                    break;
                case "scale": obj.ScaleTo(2f, 0.5f); break;
            }
            test.StepSeconds(0.6f);
            var actual = kind == "scale" ? obj.LocalScale : obj.Position;
            Assert.Equal(new Vector3(x, y, z), actual);
        }
    }

    [Fact]
    public void Fade_changes_only_the_alpha_of_the_visual()
    {
        var (test, obj) = Make();
        using (test)
        {
            var visual = obj.AddComponent<SpriteVisual>();
            visual.color = new Color(255, 128, 0, 255);
            visual.FadeTo(0f, 0.5f);
            test.StepSeconds(0.25f);
            // Strictly between the ends, so a fade that jumps at once or waits until the end fails
            // here.
            Assert.InRange(visual.color.A, 1, 254);
            test.StepSeconds(0.3f);
            Assert.Equal(new Color(255, 128, 0, 0), visual.color);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1)]
    [InlineData(0f, 4f, 1f, 0.5f, 2)]
    public void Jump_ends_at_the_target_and_peaks_near_its_height(float fromX, float toX, float toY, float height, int jumps)
    {
        var (test, obj) = Make();
        using (test)
        {
            obj.Position = new Vector3(fromX, 0, 0);
            var target = new Vector3(toX, toY, 0);
            var tween = obj.JumpTo(target, height, jumps, 1f).SetEase(Ease.Linear);
            var maxAboveLine = 0f;
            while (tween.IsActive)
            {
                test.Step();
                // The duration is 1 s and the ease linear, so elapsed seconds serve directly as
                // progress along the path.
                var t = Math.Clamp(tween.Elapsed, 0f, 1f);
                // Height is measured above the straight line from start to target, not above the
                // ground. In the second case the line has risen to 0.25 at t = 0.25, so a hop of
                // 0.5 there puts y at 0.75.
                maxAboveLine = Math.Max(maxAboveLine, obj.Position.Y - toY * t);
            }
            Assert.Equal(target, obj.Position);
            // Frames may fall on either side of the true peak, so the lower bound is looser than
            // the upper one.
            Assert.InRange(maxAboveLine, height - 0.02f, height + 0.001f);
        }
    }

    [Theory]
    [InlineData('z', 350f, 10f)]
    [InlineData('z', 10f, 350f)]
    [InlineData('z', 30f, 200f)]
    [InlineData('x', 0f, 270f)]
    [InlineData('x', 180f, 90f)]
    public void Rotate_to_takes_the_shorter_way(char axis, float from, float to)
    {
        var (test, obj) = Make();
        using (test)
        {
            obj.EulerAngles = axis == 'x' ? new Vector3(from, 0, 0) : new Vector3(0, 0, from);
            var tween = axis == 'x' ? obj.RotateXTo(to, 1f) : obj.RotateZTo(to, 1f);
            // The signed short turn: 350 to 10 gives 20, 10 to 350 gives -20, and 0 to 270 gives
            // -90.
            var delta = MathUtil.DeltaAngle(from, to);
            while (tween.IsActive)
            {
                test.Step();
                var turned = MathUtil.DeltaAngle(from, Twist(obj.Rotation, axis));
                // Multiplying by the sign makes progress positive in both directions. A tween
                // going the long way round would soon turn negative here, and one that overshoots
                // would pass the upper bound.
                Assert.InRange(turned * MathF.Sign(delta), -0.01f, MathF.Abs(delta) + 0.01f);
            }
            // Compared as a wrapped difference, because Twist reports a target of 350 as -10.
            Assert.Equal(0f, MathUtil.DeltaAngle(to, Twist(obj.Rotation, axis)), 2);
        }
    }

    [Fact]
    public void Rotate_by_turns_relative_to_the_current_rotation_so_a_full_turn_comes_back()
    {
        var (test, obj) = Make();
        using (test)
        {
            obj.EulerAngles = new Vector3(0, 0, 30);
            // By the shorter way a turn of 360 degrees would be no turn at all, so the midpoint
            // check at 30 + 180 = 210 proves that the whole circle is travelled.
            obj.RotateZBy(360f, 1f).SetEase(Ease.Linear);
            test.StepSeconds(0.5f);
            Assert.Equal(210f, obj.EulerAngles.Z, 0.5f);
            test.StepSeconds(0.6f);
            Assert.Equal(30f, obj.EulerAngles.Z, 0.01f);
        }
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0f)]
    public void Loops_restart_or_go_back_and_forth(LoopType type, float atQuarterOfSecondLoop, float atEnd)
    {
        using var test = new TestHost();
        var value = 0f;
        var completed = 0;
        test.Runtime.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, type)
            .OnComplete(() => completed++);
        // A quarter into the second loop: Restart has begun again from 0 and reads 0.25, while
        // Yoyo is on its way back from 1 and reads 0.75.
        test.StepSeconds(1.25f);
        Assert.Equal(atQuarterOfSecondLoop, value, 0.02f);
        // One loop has already ended, so this shows that OnComplete waits for the last loop.
        Assert.Equal(0, completed);
        test.StepSeconds(1f);
        Assert.Equal(atEnd, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Starting_a_tween_keeps_the_others_and_kill_tweens_of_stops_only_that_target()
    {
        var (test, a) = Make();
        using (test)
        {
            var b = test.Runtime.CreateObject("B");
            var visual = a.AddComponent<SpriteVisual>();
            var first = a.MoveTo(new Vector3(1, 0, 0), 1f);
            var second = a.ScaleTo(2f, 1f);
            var fade = visual.FadeTo(0f, 1f);
            var other = b.MoveTo(new Vector3(1, 0, 0), 1f);
            test.Step();
            Assert.True(first.IsActive && second.IsActive);

            // The count includes the fade, whose target is a component on the object rather than
            // the object itself.
            Assert.Equal(3, test.Runtime.Tweens.KillTweensOf(a));
            Assert.False(first.IsActive || second.IsActive || fade.IsActive);
            Assert.True(other.IsActive);
        }
    }

    [Fact]
    public void A_paused_tween_stays_until_played()
    {
        using var test = new TestHost();
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f);
        tween.Pause();
        // Twice the duration, so a tween that secretly kept time while paused would finish or jump
        // once played.
        test.StepSeconds(2f);
        Assert.Equal(0f, value);
        Assert.False(tween.IsPlaying);
        tween.Play();
        test.StepSeconds(1.01f);
        Assert.Equal(1f, value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_of_a_destroyed_object_or_component_is_killed_silently(bool componentOnly)
    {
        var (test, obj) = Make();
        using (test)
        {
            var visual = obj.AddComponent<SpriteVisual>();
            var calls = 0;
            // The two callbacks share a counter with different weights: an update adds 1 and a
            // completion adds 100, so the exact sum checked below rules out a hidden completion.
            var tween = (componentOnly ? visual.FadeTo(0f, 1f) : obj.MoveTo(Vector3.One, 1f))
                .OnUpdate(() => calls++).OnComplete(() => calls += 100);
            test.Step(5);
            if (componentOnly) visual.Destroy();
            else obj.Destroy();
            var before = calls;
            test.StepSeconds(1.5f);

            Assert.True(tween.IsDone);
            Assert.False(tween.IsComplete);
            Assert.Equal(before + 1, calls); // the frame of the destroy still ran; nothing after it
            Assert.Empty(test.Log.Errors);
            // The dead tween must also leave the active set, not just stop calling back.
            Assert.Equal(0, test.Runtime.Tweens.ActiveCount);
        }
    }

    [Fact]
    public void A_routine_waits_for_a_tween()
    {
        var (test, obj) = Make();
        using (test)
        {
            var host = obj.AddComponent<Host>();
            var tween = obj.MoveTo(Vector3.One, 0.5f);
            // A value no clock reading can match, so it stands for "not resumed yet".
            var resumedAt = -1.0;
            IEnumerator<Wait> Steps()
            {
                yield return Wait.For(tween);
                resumedAt = test.Runtime.Time.TimeSinceStart;
            }
            host.StartRoutine(Steps());
            test.StepSeconds(0.45f);
            Assert.Equal(-1.0, resumedAt);
            test.StepSeconds(0.2f);
            // The window opens when the tween ends and leaves only a few hundredths of a second
            // for the routine to resume.
            Assert.InRange(resumedAt, 0.5, 0.54);
        }
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_still_completes()
    {
        using var test = new TestHost();
        var value = 0f;
        var completed = false;
        // The update callback throws whenever it is called, so completion has to survive repeated
        // failures, not just one.
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.2f)
            .OnUpdate(() => throw new InvalidOperationException("boom"))
            .OnComplete(() => completed = true);
        test.StepSeconds(0.3f);
        Assert.True(completed);
        Assert.True(tween.IsComplete);
        Assert.Contains(test.Log.Errors, l => l.Message.Contains("boom"));
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_time()
    {
        using var test = new TestHost();
        var calls = 0;
        Tweens.DelayedCall(0.5f, () => calls++);
        test.StepSeconds(0.45f);
        Assert.Equal(0, calls);
        // Runs well past the due time, so a call that repeated would be counted again.
        test.StepSeconds(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_steady_frame_with_100_running_tweens_allocates_nothing()
    {
        var (test, obj) = Make();
        using (test)
        {
            var value = 0f;
            var updates = 0;
            // Each pass starts five tweens of different kinds, making 100 in all. They last 10 s,
            // so none finishes while memory is being measured.
            for (var i = 0; i < 20; i++)
            {
                var o = test.Runtime.CreateObject("O" + i);
                var visual = o.AddComponent<SpriteVisual>();
                o.MoveTo(new Vector3(i, 1, 0), 10f).OnUpdate(() => updates++);
                o.RotateZTo(90f, 10f);
                o.JumpTo(Vector3.One, 1f, 2, 10f);
                visual.FadeTo(0f, 10f).SetLoops(-1, LoopType.Yoyo);
                Tweens.To(() => value, v => value = v, 5f, 10f);
            }
            // At 0.1 s a loop, this sequence restarts several times in the measured half second,
            // bringing loop restarts and callbacks into the check.
            var seq = Tweens.Sequence().Append(obj.ScaleTo(2f, 0.1f)).AppendCallback(() => updates++).SetLoops(-1);
            // Lets the tweens start first, so that one-time allocations fall outside the measured
            // window.
            test.Step(3);

            var before = GC.GetAllocatedBytesForCurrentThread();
            // Advances the tweens directly instead of stepping the host, so allocations by other
            // parts of a frame are not counted. The byte counter covers the current thread only.
            for (var i = 0; i < 30; i++) test.Runtime.Tweens.Advance(1f / 60f);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // 20 × 5 tweens plus the sequence; the scale inside the sequence is not counted
            // separately.
            Assert.Equal(101, test.Runtime.Tweens.ActiveCount);
            Assert.True(seq.IsPlaying);
            Assert.Equal(0, allocated);
        }
    }
}
