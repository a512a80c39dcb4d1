namespace PutAway.Engine.Audio;

/// <summary>A voice that makes no sound but keeps its position in game time, so it ends when the clip would.</summary>
internal sealed class SilentAudioVoice : IAudioVoice
{
    private readonly SilentAudioBackend _backend;
    private bool _playing;
    private bool _ended;

    public SilentAudioVoice(SilentAudioBackend backend, AudioClip clip, float startTime)
    {
        _backend = backend;
        Clip = clip;
        Position = startTime;
    }

    public AudioClip Clip { get; }
    public float Position { get; private set; }
    public bool Paused { get; private set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool IsFinished => _ended;

    public void Play()
    {
        // The first play keeps a start time given at creation (voices carried over from another backend).
        if (_playing || _ended) Position = 0;
        _playing = true;
        _ended = false;
        Paused = false;
    }

    public void Stop()
    {
        _playing = false;
        _ended = true;
        Paused = false;
    }

    public void Pause() => Paused = _playing;
    public void Resume() => Paused = false;

    public void Advance(float dt)
    {
        if (!_playing || Paused) return;
        Position += dt * MathF.Max(0f, Pitch);
        var length = Clip.Length;
        if (Position < length) return;
        if (Loop && length > 0f) Position %= length;
        else
        {
            Position = length;
            _playing = false;
            _ended = true;
        }
    }

    public void Dispose() => _backend.Release(this);
}
