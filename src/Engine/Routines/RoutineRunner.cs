/*
 * Steps routines through the waits they yield. Start runs the first step at once and parks a
 * survivor in _added; ResumeAll then merges those into _running, advances the ones whose wait is
 * due and compacts the list. Null Steps marks a routine as ended, whether it finished, threw or
 * was stopped.
 */
namespace PutAway.Engine;

/// <summary>Resumes routines once a frame, after the updates.</summary>
internal sealed class RoutineRunner
{
    private readonly GameRuntime _runtime;
    private readonly List<Routine> _running = new();
    /// <summary>
    /// Kept apart so that a routine started from inside a step doesn't grow _running while
    /// ResumeAll walks it.
    /// </summary>
    private readonly List<Routine> _added = new();

    public RoutineRunner(GameRuntime runtime) => _runtime = runtime;

    public int Count => _running.Count + _added.Count;

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (!owner.IsAlive || !owner.Owner.ActiveInHierarchy)
        {
            _runtime.Log.Error($"Routine couldn't be started because the object '{owner.Owner.Name}' is inactive.", owner);
            steps.Dispose();
            return new Routine(null);
        }
        var routine = new Routine(owner) { Steps = steps };
        (owner._routines ??= new List<Routine>(1)).Add(routine);
        // The first step runs inside the start call.
        if (Advance(routine)) _added.Add(routine);
        return routine;
    }

    /// <summary>Runs one step; returns false when the routine ended.</summary>
    private bool Advance(Routine routine)
    {
        var steps = routine.Steps;
        if (steps == null) return false;
        bool more;
        try
        {
            more = steps.MoveNext();
        }
        catch (Exception ex)
        {
            _runtime.Log.Exception(ex, routine.Owner);
            more = false;
        }
        // A step may stop its own routine, leaving Steps null although MoveNext returned true; it
        // must not be scheduled again.
        if (!more || routine.Steps == null)
        {
            routine.Stop();
            return false;
        }
        var wait = steps.Current;
        routine.Current = wait;
        // Frames(3) yielded on frame 10 resumes on frame 13; the other kinds are first tested on
        // frame 11.
        routine.ResumeFrame = _runtime.Time.FrameCount + (wait.Kind == Wait.WaitKind.Frames ? wait.FrameCount : 1);
        routine.ResumeTime = _runtime.Time.TimeSinceStart + wait.Duration;
        return true;
    }

    public void ResumeAll()
    {
        if (_added.Count > 0)
        {
            _running.AddRange(_added);
            _added.Clear();
        }
        var frame = _runtime.Time.FrameCount;
        var now = _runtime.Time.TimeSinceStart;
        var write = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Steps == null) continue;
            if (IsDue(r, frame, now) && !Advance(r)) continue;
            // Survivors slide down in order: if B of A, B, C has ended, C moves to index 1 and the
            // tail is cut.
            _running[write++] = r;
        }
        _running.RemoveRange(write, _running.Count - write);
    }

    private static bool IsDue(Routine r, int frame, double now)
    {
        if (frame < r.ResumeFrame) return false;
        var w = r.Current;
        return w.Kind switch
        {
            Wait.WaitKind.Frames => true,
            Wait.WaitKind.Seconds => now >= r.ResumeTime - 1e-9,
            Wait.WaitKind.Until => w.Condition!(),
            Wait.WaitKind.While => !w.Condition!(),
            Wait.WaitKind.Waitable => ((IWaitable)w.Target!).IsDone,
            Wait.WaitKind.Task => ((Task)w.Target!).IsCompleted,
            _ => true,
        };
    }
}
