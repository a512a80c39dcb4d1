namespace PutAway.Engine;

/// <summary>
/// Drives its object's animation through the state machine of <see cref="controller"/>. Each frame, in the
/// advance pass while live: the first transition that holds is taken (transitions from any state first, then
/// those of the current state, in file order; one per frame), its triggers are consumed, and the current
/// state's clip advances. Triggers stay set until a transition consumes them or they are reset. Unless
/// <see cref="keepStateOnDisable"/>, disabling returns the machine to its default state and parameters.
/// </summary>
public sealed class AnimationController : Component, IAnimated
{
    public AnimationControllerAsset? controller;
    public bool keepStateOnDisable;

    private AnimationControllerAsset? _bound;
    private ControllerGraph? _graph;
    private bool[] _values = Array.Empty<bool>();
    private ClipPlayback?[] _playbacks = Array.Empty<ClipPlayback?>();
    private int _state = -1;
    private bool _resetPending;

    /// <summary>The name of the current state, or null without a controller.</summary>
    public string? CurrentStateName => Ready() ? _graph!.States[_state].Name : null;

    /// <summary>The current state's play time over its clip's length, loops included.</summary>
    public float NormalizedTime => Ready() ? (float)(_playbacks[_state]?.NormalizedTime ?? 1) : 0f;

    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>A stable id for a parameter name, for the id overloads (compute it once).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var ch in name) hash = (hash ^ ch) * 16777619;
            return hash;
        }
    }

    public void SetTrigger(string name) => Set(Find(name, ControllerParameterKind.Trigger, name), true);
    public void SetTrigger(int id) => Set(Find(id, ControllerParameterKind.Trigger, null), true);
    public void ResetTrigger(string name) => Set(Find(name, ControllerParameterKind.Trigger, name), false);
    public void ResetTrigger(int id) => Set(Find(id, ControllerParameterKind.Trigger, null), false);
    public void SetBool(string name, bool value) => Set(Find(name, ControllerParameterKind.Bool, name), value);
    public void SetBool(int id, bool value) => Set(Find(id, ControllerParameterKind.Bool, null), value);

    public bool GetBool(string name) => Get(Find(name, ControllerParameterKind.Bool, name));
    public bool GetBool(int id) => Get(Find(id, ControllerParameterKind.Bool, null));

    /// <summary>Enters the named state at once, from its start.</summary>
    public void Play(string stateName)
    {
        if (!Ready()) return;
        var i = Array.FindIndex(_graph!.States, s => s.Name == stateName);
        if (i < 0) Runtime.Log.Warning($"Animation controller on '{Owner.Path}' has no state '{stateName}'.", this);
        else Enter(i);
    }

    protected internal override void OnDisabled()
    {
        if (!keepStateOnDisable) _resetPending = true;
    }

    void IAnimated.Animate(float dt)
    {
        if (!Ready()) return;
        TryTransition();
        var state = _graph!.States[_state];
        _playbacks[_state]?.Advance(dt * Math.Max(0f, state.Speed));
    }

    private int Find(string name, ControllerParameterKind kind, string? label) => Find(StringToHash(name), kind, label);

    private int Find(int id, ControllerParameterKind kind, string? label)
    {
        if (!Ready()) return -1;
        var i = Array.IndexOf(_graph!.Hashes, id);
        if (i >= 0 && _graph.Parameters[i].Kind == kind) return i;
        var what = label != null ? $"'{label}'" : $"with id {id}";
        Runtime.Log.Warning($"Animation controller on '{Owner.Path}' has no {kind.ToString().ToLowerInvariant()} parameter {what}.", this);
        return -1;
    }

    private void Set(int index, bool value)
    {
        if (index >= 0) _values[index] = value;
    }

    private bool Get(int index) => index >= 0 && _values[index];

    private bool Ready()
    {
        if (controller == null) return false;
        if (controller != _bound)
        {
            try { _graph = controller.Graph; }
            catch (InvalidDataException ex)
            {
                Runtime.Log.Error(ex.Message, this);
                controller = null;
                return false;
            }
            _bound = controller;
            _playbacks = new ClipPlayback?[_graph.States.Length];
            _values = new bool[_graph.Parameters.Length];
            _resetPending = true;
        }
        if (_resetPending)
        {
            _resetPending = false;
            for (var i = 0; i < _values.Length; i++) _values[i] = _graph!.Parameters[i].DefaultValue;
            Enter(_graph!.DefaultState);
        }
        return true;
    }

    private void Enter(int state)
    {
        _state = state;
        var clip = _graph!.States[state].Clip;
        if (clip == null) return;
        var playback = _playbacks[state] ??= new ClipPlayback(Owner, clip);
        playback.Restart();
    }

    private void TryTransition()
    {
        foreach (var edge in _graph!.Any)
        {
            if (edge.To == _state && !edge.CanTransitionToSelf) continue;
            if (Holds(edge)) { Take(edge); return; }
        }
        foreach (var edge in _graph.FromState[_state])
            if (Holds(edge)) { Take(edge); return; }
    }

    private bool Holds(ControllerGraph.Edge edge)
    {
        if (!float.IsNaN(edge.ExitTime) && !ExitTimeReached(edge.ExitTime)) return false;
        for (var i = 0; i < edge.Parameters.Length; i++)
            if (_values[edge.Parameters[i]] != edge.Values[i]) return false;
        return true;
    }

    private bool ExitTimeReached(float exitTime)
    {
        var playback = _playbacks[_state];
        if (playback == null) return true;
        var t = playback.NormalizedTime;
        if (playback.Clip.Loop && exitTime < 1f) t -= Math.Floor(t);
        return t >= exitTime - 1e-6;
    }

    private void Take(ControllerGraph.Edge edge)
    {
        for (var i = 0; i < edge.Parameters.Length; i++)
            if (_graph!.Parameters[edge.Parameters[i]].Kind == ControllerParameterKind.Trigger) _values[edge.Parameters[i]] = false;
        Enter(edge.To);
    }
}
