namespace PutAway.Engine.Audio;

/// <summary>
/// Sound sources, music and the master volume. Registers the loader of <see cref="AudioClip"/> assets. Each
/// frame, after routines and tweens, it applies the sources' settings, lets the backend run (streams are fed
/// there) and ends the sounds that finished. Without sound hardware the first failing call switches it to a
/// <see cref="SilentAudioBackend"/> that carries on every playing sound; one warning is logged.
/// </summary>
public sealed partial class AudioService : EngineSystem, IDisposable
{
    private readonly List<Voice> _voices = new();
    private readonly List<SoundSource> _sources = new();
    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    internal AudioService(GameRuntime runtime, IAudioBackend? backend) : base(runtime)
    {
        Backend = backend ?? new SilentAudioBackend();
        runtime.Assets.RegisterLoader(AudioClipLoader.Load(runtime.Assets, this));
    }

    /// <summary>The backend in use: the one given at start-up, or the silent one after a hardware failure.</summary>
    public IAudioBackend Backend { get; private set; }

    /// <summary>True when nothing is heard: the silent backend is in use.</summary>
    public bool IsSilent => Backend is SilentAudioBackend;

    /// <summary>The listener's volume, 0–1, applied over every source.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            try { Backend.MasterVolume = _masterVolume; }
            catch (Exception ex) { OnBackendError(ex); }
        }
    }

    /// <summary>
    /// Opens the sound device now instead of at the first sound that needs it; without one the service turns
    /// silent, as it would then.
    /// </summary>
    public void OpenDevice() => MasterVolume = _masterVolume;

    /// <summary>The player's music volume, 0–1, over every source marked <see cref="SoundSource.music"/>.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    /// <summary>The player's effects volume, 0–1, over every source that is not music.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    /// <summary>What a voice of <paramref name="source"/> is heard at before the master volume.</summary>
    internal float ChannelVolume(SoundSource source) => source.music ? _musicVolume : _effectsVolume;

    /// <summary>Sound sources that are enabled on active objects.</summary>
    public IReadOnlyList<SoundSource> Sources => _sources;

    /// <summary>Sounds playing or paused right now (clips and one-shots of every source).</summary>
    public int VoiceCount => _voices.Count;

    internal void Prepare(AudioClip clip)
    {
        try { Backend.Prepare(clip); }
        catch (Exception ex) { OnBackendError(ex); }
    }

    protected internal override void OnComponentLive(Component component, bool live)
    {
        if (component is not SoundSource source) return;
        if (live) _sources.Add(source);
        else
        {
            _sources.Remove(source);
            Stop(source);
        }
    }

    protected internal override void OnComponentKilled(Component component)
    {
        if (component is SoundSource source) Stop(source);
    }

    protected internal override void Advance(float dt)
    {
        foreach (var v in _voices) Apply(v, force: false);
        try { Backend.Update(dt); }
        catch (Exception ex)
        {
            // Voices carried over start where they were before this frame: let them catch up.
            if (OnBackendError(ex)) Backend.Update(dt);
        }
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (i >= _voices.Count) continue;
            var v = _voices[i];
            v.Advance(dt);
            if (!IsFinished(v)) continue;
            v.Ended = true;
            _voices.RemoveAt(i);
            Release(v);
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices.ToArray()) End(v);
        try { Backend.Dispose(); }
        catch (Exception ex) { Runtime.Log.Exception(ex, this); }
    }
}
