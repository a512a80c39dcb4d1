namespace PutAway.Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween. Build it right after creating it
/// (<see cref="Append"/>, <see cref="Insert"/>, ...); a tween added to it is driven by the sequence only and
/// should be configured before it is added. Callbacks fire once per loop when playback crosses their time.
/// With restart loops every tween goes back to its start value at each new loop. Killing the sequence kills
/// its tweens; if a tween's target dies, the whole sequence is killed silently.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private long _loop;

    internal Sequence(TweenService service) : base(service, 0f, null, Ease.Linear) { }

    /// <summary>Adds a tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Adds a tween starting at <paramref name="time"/> seconds; the timeline grows to hold it.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (!Adopt(tween)) return this;
        var span = tween.FullDuration;
        Add(new SequenceItem { Time = Math.Max(0f, time), Tween = tween, Span = span });
        _duration = (float)Math.Max(_duration, Math.Max(0f, time) + span);
        return this;
    }

    /// <summary>Extends the timeline by <paramref name="seconds"/> of nothing.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (float.IsFinite(seconds) && seconds > 0) _duration += seconds;
        return this;
    }

    /// <summary>Adds a callback at the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    /// <summary>Adds a callback at <paramref name="time"/> seconds.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        time = Math.Max(0f, time);
        Add(new SequenceItem { Time = time, Callback = callback });
        _duration = Math.Max(_duration, time);
        return this;
    }

    private bool Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween._parent != null || !tween.IsActive || tween._started)
        {
            _service.Runtime.Log.Warning($"A tween can join a sequence only once, before it starts ({tween}).");
            return false;
        }
        if (tween._loops < 0)
        {
            _service.Runtime.Log.Warning($"Endless loops are not allowed inside a sequence; {tween} plays once.");
            tween._loops = 1;
        }
        tween._parent = this;
        return true;
    }

    // Kept in time order (equal times in the order added), so one frame crossing several items handles them in order.
    private void Add(SequenceItem item)
    {
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Time > item.Time) index--;
        _items.Insert(index, item);
    }

    private protected override void Begin() { }

    private protected override void Apply(float t) { }

    internal override void Goto(double position)
    {
        _position = position;
        if (!_started)
        {
            if (position < _delay - Epsilon) return;
            _started = true;
            _loop = 0;
        }
        var active = Math.Max(0, position - _delay);
        double length = _duration;
        if (length <= 0)
        {
            RenderPass(0);
            if (!_killed) Finish();
            return;
        }
        long loop;
        double q;
        var end = _loops >= 0 && active >= length * _loops - Epsilon;
        if (end)
        {
            loop = _loops - 1;
            q = length;
        }
        else
        {
            loop = (long)Math.Floor(active / length);
            q = active - loop * length;
        }
        // A frame much longer than a loop skips the loops nobody would see.
        if (loop - _loop > 16) _loop = loop - 1;
        while (_loop < loop)
        {
            RenderPass(length);
            if (_killed) return;
            _loop++;
            StartPass();
        }
        RenderPass(q);
        if (_killed) return;
        if (_onUpdate != null) _service.Runtime.Guard(_onUpdate, this);
        if (end) Finish();
    }

    private bool Forward => _loopType != LoopType.Yoyo || (_loop & 1) == 0;

    private void StartPass()
    {
        foreach (var item in _items) item.Fired = false;
        if (!Forward) return;
        if (_loopType == LoopType.Restart)
        {
            for (var i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.Rewind();
        }
        else
        {
            foreach (var item in _items)
                if (item.Tween != null) item.Tween._complete = false;
        }
    }

    /// <summary>Brings every item to pass progress <paramref name="q"/> (seconds into the current loop).</summary>
    private void RenderPass(double q)
    {
        double length = _duration;
        var forward = Forward;
        var e = forward ? q : length - q;
        if (_ease != Ease.Linear && length > 0) e = length * Ease.Evaluate(_ease, (float)(e / length));
        var count = _items.Count;
        for (var n = 0; n < count; n++)
        {
            var item = _items[forward ? n : count - 1 - n];
            if (item.Callback != null)
            {
                if (item.Fired || (forward ? item.Time > e + Epsilon : item.Time < e - Epsilon)) continue;
                item.Fired = true;
                _service.Runtime.Guard(item.Callback, this);
                if (_killed) return;
                continue;
            }
            var child = item.Tween!;
            if (child._killed) continue;
            if (child._target != null && !child._target.IsAlive)
            {
                KillSilently();
                return;
            }
            var local = e - item.Time;
            if (local < 0)
            {
                if (!child._started) continue;
                local = 0;
            }
            if (local > item.Span) local = item.Span;
            var atEnd = local >= item.Span;
            if (child._started && local == child._position && !(atEnd && !child._complete)) continue;
            child.Goto(local);
            if (_killed) return;
        }
    }

    internal override void KillSilently()
    {
        base.KillSilently();
        foreach (var item in _items)
            if (item.Tween != null) item.Tween._killed = true;
    }

    internal override void ForceComplete()
    {
        if (_loops >= 0)
        {
            Goto(FullDuration);
            return;
        }
        if (!_started)
        {
            _started = true;
            _loop = 0;
        }
        RenderPass(_duration);
        Finish();
    }

    internal override void Rewind()
    {
        _complete = false;
        _loop = 0;
        _position = 0;
        foreach (var item in _items) item.Fired = false;
        for (var i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.Rewind();
    }
}
