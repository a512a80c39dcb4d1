namespace PutAway.Engine;

/// <summary>
/// Handle of a tween or a <see cref="Sequence"/>. Tweens start playing when created and advance once a frame
/// on game time, after routines (a tween made before that point of the frame advances in the same frame).
/// The start value is read when the tween actually starts, after its delay. Configure it right after
/// creation through the chained settings (<c>SetEase</c>, <c>SetDelay</c>, <c>SetLoops</c>, <c>OnComplete</c>,
/// ...). A tween whose target object or component is destroyed is killed silently. Routines can wait for a
/// tween: it is done once it completed or was killed.
/// </summary>
public abstract class Tween : IWaitable
{
    internal const double Epsilon = 1e-6;

    internal readonly TweenService _service;
    internal Sequence? _parent;
    internal EngineObject? _target;
    internal Action? _onComplete;
    internal Action? _onUpdate;
    internal Ease _ease;
    internal float _delay;
    internal float _duration;
    internal int _loops = 1;
    internal LoopType _loopType;
    internal double _position;
    internal bool _started;
    internal bool _paused;
    internal bool _complete;
    internal bool _killed;
    private bool _completing;

    private protected Tween(TweenService service, float duration, EngineObject? target, Ease ease)
    {
        _service = service;
        _duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        _target = target;
        _ease = ease;
    }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !_complete && !_killed;

    /// <summary>Active and not paused (for a tween in a sequence: the sequence is playing).</summary>
    public bool IsPlaying => IsActive && !_paused && (_parent == null || _parent.IsPlaying);

    /// <summary>Reached its end (or was killed with completion).</summary>
    public bool IsComplete => _complete;

    /// <summary>Completed or killed; what a routine waiting on the tween checks.</summary>
    public bool IsDone => _complete || _killed;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => _duration;

    /// <summary>Seconds played since the delay ran out, all loops counted.</summary>
    public float Elapsed => (float)Math.Max(0, _position - _delay);

    /// <summary>The object or component the tween animates (null for callbacks, sequences and value tweens without a target).</summary>
    public EngineObject? Target => _target;

    /// <summary>Seconds of the whole tween: delay plus every loop; infinite for endless loops.</summary>
    internal double FullDuration => _loops < 0 ? double.PositiveInfinity : _delay + (double)_duration * _loops;

    /// <summary>Stops advancing until <see cref="Play"/>. Has no effect on a tween inside a sequence.</summary>
    public void Pause()
    {
        if (IsActive) _paused = true;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (IsActive) _paused = false;
    }

    /// <summary>
    /// Stops the tween where it is. The completion callback does not run, unless <paramref name="complete"/>
    /// is true: then the tween jumps to its end value first and completes. Killing a sequence kills its tweens.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || _completing) return;
        if (complete)
        {
            // A callback of the completing tween may ask again; the outer call finishes the job.
            _completing = true;
            try { ForceComplete(); }
            catch (Exception ex) { _service.Runtime.Log.Exception(ex, this); }
            finally { _completing = false; }
        }
        KillSilently();
    }

    internal virtual void KillSilently() => _killed = true;

    /// <summary>Captures start values; runs once, when the delay has run out.</summary>
    private protected abstract void Begin();

    /// <summary>Writes the value for eased progress <paramref name="t"/> (0 = start value, 1 = end value).</summary>
    private protected abstract void Apply(float t);

    /// <summary>Moves the tween to <paramref name="position"/> seconds on its own timeline (delay included).</summary>
    internal virtual void Goto(double position)
    {
        _position = position;
        if (!_started)
        {
            if (position < _delay - Epsilon) return;
            _started = true;
            Begin();
        }
        var active = Math.Max(0, position - _delay);
        float t;
        bool end;
        if (_duration <= 0f)
        {
            end = true;
            t = 1f;
        }
        else if (_loops >= 0 && active >= (double)_duration * _loops - Epsilon)
        {
            end = true;
            t = _loopType == LoopType.Yoyo && _loops % 2 == 0 ? 0f : 1f;
        }
        else
        {
            end = false;
            var loop = Math.Floor(active / _duration);
            t = (float)((active - loop * _duration) / _duration);
            if (_loopType == LoopType.Yoyo && ((long)loop & 1) == 1) t = 1f - t;
        }
        Apply(Ease.Evaluate(_ease, t));
        if (_onUpdate != null) _service.Runtime.Guard(_onUpdate, this);
        if (end) Finish();
    }

    /// <summary>Marks the tween complete and runs its completion callback once.</summary>
    internal void Finish()
    {
        if (_complete || _killed) return;
        _complete = true;
        if (_onComplete != null) _service.Runtime.Guard(_onComplete, this);
    }

    /// <summary>Jumps to the end (the end of the current loop for endless loops) and completes.</summary>
    internal virtual void ForceComplete()
    {
        if (_loops >= 0)
        {
            Goto(FullDuration);
            return;
        }
        if (!_started)
        {
            _started = true;
            Begin();
        }
        Apply(1f);
        Finish();
    }

    /// <summary>Back to the start value for the next loop of a sequence, without callbacks.</summary>
    internal virtual void Rewind()
    {
        _complete = false;
        if (!_started) return;
        _position = 0;
        Apply(0f);
    }

    public override string ToString() => $"{GetType().Name} ({_target?.ToString() ?? "no target"})";
}
