namespace PutAway.Engine;

/// <summary>
/// Runs every tween of the runtime, once a frame on game time in the advance pass (after routines). Tweens
/// start playing when created; starting one never kills others (see <see cref="KillTweensOf"/>). Tweens
/// whose target died are killed silently. A steady frame allocates nothing.
/// </summary>
public sealed class TweenService : EngineSystem
{
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _added = new();
    private bool _advancing;

    internal TweenService(GameRuntime runtime) : base(runtime) { }

    /// <summary>Ease of new tweens that set none; out-quad unless changed.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens and sequences that are still active (tweens inside sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _running)
                if (t.IsActive && t._parent == null) n++;
            foreach (var t in _added)
                if (t.IsActive && t._parent == null) n++;
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        // Tweens made by callbacks of this pass join from the next frame.
        (_advancing ? _added : _running).Add(tween);
        return tween;
    }

    /// <summary>Tweens a float from the getter's value (read when the tween starts) to <paramref name="endValue"/> through the setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new ValueTween<float>(this, getter, setter, endValue, duration));

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new ValueTween<Vector2>(this, getter, setter, endValue, duration));

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new ValueTween<Vector3>(this, getter, setter, endValue, duration));

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new ValueTween<Color>(this, getter, setter, endValue, duration));

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="seconds"/> of game time (as the completion of a tween).</summary>
    public Tween DelayedCall(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Add(new IntervalTween(this, seconds)).OnComplete(callback);
    }

    /// <summary>An empty sequence, playing; fill it at once, or <see cref="Tween.Pause"/> it and play it later.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>
    /// Kills the top-level tweens whose target is <paramref name="target"/> (or, for an object, one of its
    /// components). With <paramref name="complete"/> they jump to their end and complete. Returns how many.
    /// </summary>
    public int KillTweensOf(EngineObject target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillMatching(_running, target, complete) + KillMatching(_added, target, complete);
    }

    /// <summary>Kills every tween; with <paramref name="complete"/> they complete first. Returns how many.</summary>
    public int KillAll(bool complete = false) => KillMatching(_running, null, complete) + KillMatching(_added, null, complete);

    private static int KillMatching(List<Tween> list, EngineObject? target, bool complete)
    {
        var n = 0;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t._parent != null) continue;
            if (target != null && !Matches(t._target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    private static bool Matches(EngineObject? tweenTarget, EngineObject target) =>
        tweenTarget == target || (target is SceneObject obj && tweenTarget is Component c && c.Owner == obj);

    protected internal override void Advance(float dt)
    {
        _advancing = true;
        try
        {
            var count = _running.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _running[i];
                if (!t.IsActive || t._parent != null) continue;
                if (t._target != null && !t._target.IsAlive)
                {
                    t.KillSilently();
                    continue;
                }
                if (t._paused) continue;
                try { t.Goto(t._position + dt); }
                catch (Exception ex)
                {
                    Runtime.Log.Exception(ex, t);
                    t.KillSilently();
                }
            }
        }
        finally
        {
            _advancing = false;
        }
        var write = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.IsActive && t._parent == null) _running[write++] = t;
        }
        _running.RemoveRange(write, _running.Count - write);
        if (_added.Count > 0)
        {
            _running.AddRange(_added);
            _added.Clear();
        }
    }
}
