namespace PutAway.Engine.Audio;

/// <summary>
/// One sound started by a source (its clip or a one-shot), as the service sees it: the settings and the
/// position in game time, kept apart from the backend's voice so they survive a switch of backend.
/// </summary>
internal sealed class Voice
{
    public Voice(SoundSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
    }

    public SoundSource Source { get; }
    public AudioClip Clip { get; }
    public float VolumeScale { get; }
    public bool IsOneShot { get; }

    /// <summary>The backend's voice; null before it is made or when making it failed.</summary>
    public IAudioVoice? Device { get; set; }

    public bool Paused { get; set; }
    public bool Ended { get; set; }

    /// <summary>Seconds into the clip, counted in game time.</summary>
    public float Elapsed { get; set; }

    public float AppliedVolume { get; set; } = -1f;
    public float AppliedPitch { get; set; } = -1f;
    public bool AppliedLoop { get; set; }

    public bool IsPlaying => !Ended && !Paused;

    public float Volume => Source.mute ? 0f : Math.Clamp(Source.volume, 0f, 1f) * VolumeScale;
    public float Pitch => MathF.Max(0f, Source.pitch);
    public bool Loop => !IsOneShot && Source.loop;

    public void Advance(float dt)
    {
        if (Paused || Ended) return;
        Elapsed += dt * Pitch;
        var length = Clip.Length;
        if (Elapsed < length) return;
        Elapsed = Loop && length > 0f ? Elapsed % length : length;
    }
}
