namespace PutAway.Engine.Audio;

/// <summary>
/// Plays sound for the audio model. The service calls it on the game's thread only. Any call (of the backend
/// or of its voices) may throw <see cref="AudioHardwareUnavailableException"/>: the service then drops this
/// backend for a <see cref="SilentAudioBackend"/> and carries every voice over.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Volume of everything played, 0–1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Called once when a clip is loaded: read or decode what playing it needs into <see cref="AudioClip.BackendData"/>.</summary>
    void Prepare(AudioClip clip);

    /// <summary>
    /// A new, stopped voice for the clip. A streamed clip (<see cref="AudioClip.IsStreamed"/>) gets a voice that
    /// decodes as it plays. The caller disposes it.
    /// </summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Once per frame, after the frame's game code: advances clocks, feeds streams, notices ended voices.</summary>
    void Update(float dt);
}
