namespace PutAway.Engine;

/// <summary>
/// Plays one clip at a time on its object, without a state machine. Clips are known by their asset names
/// (<see cref="clips"/>, <see cref="defaultClip"/>) or by the names given to <see cref="AddClip"/>. Playback
/// advances in the advance pass while the component is live; a non-looping clip stops at its end and leaves
/// its last pose.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    public List<AnimationClip> clips = new();
    public AnimationClip? defaultClip;
    public bool playAutomatically = true;

    private readonly Dictionary<string, AnimationClip> _named = new();
    private readonly Dictionary<AnimationClip, ClipPlayback> _playbacks = new();
    private ClipPlayback? _current;
    private string? _currentName;
    private bool _playing;

    /// <summary>The name of the clip playing, or null.</summary>
    public string? CurrentClipName => _playing ? _currentName : null;

    protected internal override void OnEnabled()
    {
        if (playAutomatically && defaultClip != null) Play();
    }

    /// <summary>Makes <paramref name="clip"/> playable under <paramref name="name"/> (replacing a clip of that name).</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _named[name] = clip;
    }

    /// <summary>The clip known under <paramref name="name"/>, or null.</summary>
    public AnimationClip? GetClip(string name)
    {
        if (_named.TryGetValue(name, out var clip)) return clip;
        foreach (var c in clips)
            if (c != null && c.Name == name) return c;
        return defaultClip != null && defaultClip.Name == name ? defaultClip : null;
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => defaultClip != null && Play(defaultClip, defaultClip.Name);

    /// <summary>
    /// Plays the named clip from its start and stops any other; a clip that is already playing goes on.
    /// False (with a warning) when no clip has that name.
    /// </summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip == null)
        {
            Runtime.Log.Warning($"The clip player on '{Owner.Path}' has no clip named '{name}'.", this);
            return false;
        }
        return Play(clip, name);
    }

    private bool Play(AnimationClip clip, string name)
    {
        if (_playing && _currentName == name && _current?.Clip == clip && !_current.Ended) return true;
        if (!_playbacks.TryGetValue(clip, out var playback))
        {
            playback = new ClipPlayback(Owner, clip);
            _playbacks[clip] = playback;
        }
        playback.Restart();
        _current = playback;
        _currentName = name;
        _playing = true;
        return true;
    }

    /// <summary>Stops playback and rewinds; the pose stays as it was.</summary>
    public void Stop()
    {
        _current?.Restart();
        _current = null;
        _currentName = null;
        _playing = false;
    }

    /// <summary>Sends the playing clip back to its start; it keeps playing.</summary>
    public void Rewind() => _current?.Restart();

    /// <summary>Whether the clip of that name is playing.</summary>
    public bool IsPlaying(string name) => _playing && _currentName == name;

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlaying() => _playing;

    void IAnimated.Animate(float dt)
    {
        var playback = _current;
        if (!_playing || playback == null) return;
        playback.Advance(dt);
        if (playback == _current && playback.Ended) _playing = false;
    }
}
