namespace PutAway.Engine;

/// <summary>
/// One clip bound to one animated object, with its play time. Advancing samples the curves and fires the
/// events crossed, each exactly once per pass (an event at the end of a non-looping clip fires as it ends).
/// Before an event fires, the curves are sampled at the event's time.
/// </summary>
internal sealed class ClipPlayback
{
    private readonly SceneObject _root;
    private readonly BoundCurve[] _curves;
    private readonly ClipEvent[] _events;
    private readonly bool[] _silentWarned;
    private double _passTime;
    private bool _fresh = true;

    public ClipPlayback(SceneObject root, AnimationClip clip)
    {
        _root = root;
        Clip = clip;
        _curves = ClipBinder.Bind(root, clip);
        _events = clip.Events.OrderBy(e => e.Time).ToArray();
        _silentWarned = new bool[_events.Length];
    }

    public AnimationClip Clip { get; }

    /// <summary>Seconds played since the last restart, loops included.</summary>
    public double Time { get; private set; }

    /// <summary>A non-looping clip reached its end.</summary>
    public bool Ended { get; private set; }

    /// <summary>Bumped by every restart, so an event that restarts or replaces playback ends the pass that fired it.</summary>
    public int Generation { get; private set; }

    /// <summary>Play time over the clip's length, loops included (1 for an empty clip).</summary>
    public double NormalizedTime => Clip.Length > 0 ? Time / Clip.Length : 1;

    public void Restart()
    {
        Time = 0;
        _passTime = 0;
        _fresh = true;
        Ended = false;
        Generation++;
    }

    public void Advance(double dt)
    {
        if (dt < 0) dt = 0;
        Time += dt;
        if (Ended) return;
        var generation = Generation;
        double length = Clip.Length;
        if (length <= 0)
        {
            if (!FireEvents(0, 0, generation)) return;
            Sample(0);
            Ended = true;
            return;
        }
        var remaining = dt;
        var wraps = 0;
        while (true)
        {
            var end = _passTime + remaining;
            if (!Clip.Loop && end >= length - 1e-9)
            {
                if (!FireEvents(_passTime, length, generation)) return;
                _passTime = length;
                Sample(length);
                Ended = true;
                return;
            }
            if (end < length)
            {
                if (!FireEvents(_passTime, end, generation)) return;
                _passTime = end;
                break;
            }
            if (!FireEvents(_passTime, length, generation)) return;
            remaining = end - length;
            _passTime = 0;
            _fresh = true;
            // A frame far longer than the clip skips the passes nobody would see.
            if (++wraps > 8) remaining %= length;
        }
        Sample(_passTime);
    }

    /// <summary>Writes every curve's value at <paramref name="time"/>.</summary>
    public void Sample(double time)
    {
        var t = (float)time;
        foreach (var c in _curves) c.Apply(t);
    }

    // Events in (from, to], or [from, to] on the first step of a pass. False when an event replaced the playback.
    private bool FireEvents(double from, double to, int generation)
    {
        var inclusive = _fresh;
        _fresh = false;
        for (var i = 0; i < _events.Length; i++)
        {
            var ev = _events[i];
            if (ev.Time > to) break;
            if (inclusive ? ev.Time < from : ev.Time <= from) continue;
            Sample(ev.Time);
            if (!EventReceivers.Send(_root, ev, _root.Runtime.Log) && !_silentWarned[i])
            {
                _silentWarned[i] = true;
                _root.Runtime.Log.Warning($"Animation event '{ev.Function}' of clip '{Clip.Name}' has no receiver on '{_root.Path}'.", _root);
            }
            if (Generation != generation || !_root.IsAlive) return false;
        }
        return true;
    }
}
