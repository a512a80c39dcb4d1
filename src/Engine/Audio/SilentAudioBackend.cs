namespace PutAway.Engine.Audio;

/// <summary>
/// The backend of tests and of machines without a sound card: no sound, every state kept. A voice plays for
/// its clip's length in game time (scaled by its pitch), a looping one until it is stopped.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentAudioVoice> _voices = new();

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Voices not yet disposed.</summary>
    public int VoiceCount => _voices.Count;

    public void Prepare(AudioClip clip) { }

    public IAudioVoice CreateVoice(AudioClip clip) => CreateVoice(clip, 0f);

    /// <summary>A voice whose first <see cref="IAudioVoice.Play"/> starts at <paramref name="startTime"/> seconds into the clip.</summary>
    public IAudioVoice CreateVoice(AudioClip clip, float startTime)
    {
        var voice = new SilentAudioVoice(this, clip, startTime);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float dt)
    {
        foreach (var v in _voices) v.Advance(dt);
    }

    internal void Release(SilentAudioVoice voice) => _voices.Remove(voice);

    public void Dispose() => _voices.Clear();
}
