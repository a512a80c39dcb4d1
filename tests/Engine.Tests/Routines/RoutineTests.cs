/*
 * Pins down when a routine runs and what ends it. StartRoutine runs the code up to the first yield
 * before it returns, and later parts run inside TestHost.Step once their wait is over. Make
 * supplies a host with one component to own the routines, and Record notes the frame number at
 * each resumption so that timing can be compared exactly. The last test covers async code, whose
 * continuations must also run inside a step.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Has no behaviour of its own. It exists because routines are started on a component and
    /// depend on its object being active.
    /// </summary>
    private sealed class Host : Component { }

    /// <summary>
    /// The scene builder has run by the time LoadScene returns, so h is set. Callers wrap the host
    /// in a using statement to dispose it.
    /// </summary>
    private static (TestHost, Host) Make()
    {
        var test = new TestHost();
        Host h = null!;
        test.LoadScene("t", s => h = s.CreateObject("A").AddComponent<Host>());
        return (test, h);
    }

    /// <summary>
    /// Notes the frame before each wait and once more after the last, so a finished run leaves
    /// steps + 1 entries.
    /// </summary>
    private static IEnumerator<Wait> Record(List<int> frames, GameRuntime rt, Wait wait, int steps = 2)
    {
        for (var i = 0; i < steps; i++)
        {
            frames.Add(rt.Time.FrameCount);
            yield return wait;
        }
        frames.Add(rt.Time.FrameCount);
    }

    [Fact]
    public void First_step_runs_inside_the_start_call_and_zero_second_wait_takes_a_frame()
    {
        var (test, h) = Make();
        using (test)
        {
            var frames = new List<int>();
            h.StartRoutine(Record(frames, test.Runtime, Wait.Seconds(0), steps: 1));
            // The entry is there before any step, which shows that the start call itself ran the
            // first part.
            Assert.Equal(new[] { 0 }, frames);
            test.Step();
            Assert.Equal(new[] { 0, 1 }, frames);
        }
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 7)]
    public void Frame_waits_resume_after_the_given_number_of_frames(int n, int lastFrame)
    {
        var (test, h) = Make();
        using (test)
        {
            var frames = new List<int>();
            test.Step();
            // Started in frame 1, which is noted at once. Two waits of n frames follow, so n = 1
            // gives 1, 2, 3 and n = 3 gives 1, 4, 7.
            var r = h.StartRoutine(Record(frames, test.Runtime, Wait.Frames(n)));
            test.Step(10);
            Assert.Equal(lastFrame, frames[^1]);
            Assert.False(r.IsRunning);
        }
    }

    [Fact]
    public void Seconds_wait_counts_game_time()
    {
        var (test, h) = Make();
        using (test)
        {
            var done = false;
            IEnumerator<Wait> Steps() { yield return Wait.Seconds(0.5f); done = true; }
            h.StartRoutine(Steps());
            test.StepSeconds(0.4f);
            Assert.False(done);
            // Brings the total to 0.55 seconds, just past the half second. The margins on both
            // sides keep frame rounding from deciding the result.
            test.StepSeconds(0.15f);
            Assert.True(done);
        }
    }

    [Fact]
    public void Deactivating_the_object_mid_wait_ends_the_routine()
    {
        var (test, h) = Make();
        using (test)
        {
            var done = false;
            IEnumerator<Wait> Steps() { yield return Wait.Frames(2); done = true; }
            var r = h.StartRoutine(Steps());
            test.Step();
            h.Owner.SetActive(false);
            // Switching the object back on must not revive the routine, or the steps below would
            // set done.
            h.Owner.SetActive(true);
            test.Step(5);
            Assert.False(done);
            Assert.False(r.IsRunning);
        }
    }

    [Fact]
    public void Disabling_only_the_component_keeps_the_routine_running()
    {
        var (test, h) = Make();
        using (test)
        {
            var done = false;
            IEnumerator<Wait> Steps() { yield return Wait.NextFrame; done = true; }
            h.StartRoutine(Steps());
            // Unlike deactivating the object, this leaves its routines alone, so code that
            // disables a component must stop them itself if they should end.
            h.Enabled = false;
            test.Step();
            Assert.True(done);
        }
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_an_error()
    {
        var (test, h) = Make();
        using (test)
        {
            h.Owner.SetActive(false);
            var ran = false;
            IEnumerator<Wait> Steps() { ran = true; yield break; }
            var r = h.StartRoutine(Steps());
            // Not even the first part may run, though it would normally do so within the start
            // call.
            Assert.False(ran);
            Assert.False(r.IsRunning);
            Assert.Single(test.Log.Errors);
        }
    }

    [Fact]
    public void Exception_in_the_first_step_is_logged_and_ends_only_that_routine()
    {
        var (test, h) = Make();
        using (test)
        {
            // The yield break makes this an iterator, so the exception is thrown inside
            // StartRoutine and not when Bad is called.
            IEnumerator<Wait> Bad() { if (h.Enabled) throw new InvalidOperationException("first"); yield break; }
            var count = 0;
            IEnumerator<Wait> Good() { while (true) { count++; yield return Wait.NextFrame; } }
            var bad = h.StartRoutine(Bad());
            h.StartRoutine(Good());
            test.Step(3);
            Assert.False(bad.IsRunning);
            // One count from the start call and one from each of the three steps. The failed
            // routine started before it must not cost a turn.
            Assert.Equal(4, count);
            Assert.Equal(LogKind.Exception, Assert.Single(test.Log.Errors).Kind);
        }
    }

    [Fact]
    public void Until_waits_for_the_condition_and_a_routine_can_wait_for_another()
    {
        var (test, h) = Make();
        using (test)
        {
            var flag = false;
            var order = new List<string>();
            IEnumerator<Wait> Inner() { yield return Wait.Until(() => flag); order.Add("inner"); }
            // The inner routine is started from within the outer one's first part, so both are
            // under way when the outer StartRoutine returns.
            IEnumerator<Wait> Outer() { yield return Wait.For(h.StartRoutine(Inner())); order.Add("outer"); }
            h.StartRoutine(Outer());
            test.Step(3);
            Assert.Empty(order);
            flag = true;
            // Several steps are allowed, so the test fixes the order of the two endings but not
            // the exact frame of each.
            test.Step(3);
            Assert.Equal(new[] { "inner", "outer" }, order);
        }
    }

    [Fact]
    public void Async_continuations_resume_on_the_frame_loop()
    {
        var (test, h) = Make();
        using (test)
        {
            var thread = -1;
            var tcs = new TaskCompletionSource();
            async Task Work()
            {
                await tcs.Task;
                thread = Environment.CurrentManagedThreadId;
            }
            var loopThread = Environment.CurrentManagedThreadId;
            Task? task = null;
            // Start the async work from inside a frame so it captures the engine's context.
            IEnumerator<Wait> Starter() { yield return Wait.NextFrame; task = Work(); }
            h.StartRoutine(Starter());
            // Resumes Starter, which calls Work. Work runs as far as its await and stays pending
            // there.
            test.Step();
            var other = new Thread(() => tcs.SetResult());
            other.Start();
            // After the join SetResult has returned, so a continuation run inline on the other
            // thread would already have changed the -1.
            other.Join();
            Assert.Equal(-1, thread);
            // The continuation was queued for the engine's context and runs during this step, on
            // the thread that calls it.
            test.Step();
            Assert.Equal(loopThread, thread);
            Assert.True(task!.IsCompleted);
        }
    }
}
