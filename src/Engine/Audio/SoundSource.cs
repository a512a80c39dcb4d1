namespace PutAway.Engine;

/// <summary>
/// Plays clips at the listener (the game is 2D: no position, no fall-off). <see cref="Play"/> plays
/// <see cref="clip"/>; <see cref="PlayOneShot"/> layers more clips over it. Settings may change while it plays
/// and take effect in the same frame. Everything it plays stops when the component is disabled, its object is
/// deactivated or destroyed. A copy of the object gets the settings but plays nothing until told to.
/// </summary>
public sealed class SoundSource : Component
{
    public AudioClip? clip;

    /// <summary>0–1.</summary>
    public float volume = 1f;

    public bool loop;

    /// <summary>Play <see cref="clip"/> each time the source becomes enabled.</summary>
    public bool playOnAwake;

    /// <summary>Speed and pitch factor; 1 plays the clip as recorded, 2 an octave up in half the time.</summary>
    public float pitch = 1f;

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute;

    /// <summary>Music follows the player's music volume; every other source follows the effects volume.</summary>
    public bool music;

    public AudioClip? Clip { get => clip; set => clip = value; }
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
    public bool Loop { get => loop; set => loop = value; }
    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }
    public float Pitch { get => pitch; set => pitch = value; }
    public bool Mute { get => mute; set => mute = value; }

    /// <summary>
    /// True while the clip or any one-shot plays (not while paused). On the silent backend this follows the clip's
    /// length in game time; a looping clip plays until stopped.
    /// </summary>
    public bool IsPlaying => Runtime.Audio.IsPlaying(this);

    /// <summary>Seconds into <see cref="clip"/> (0 when it is not playing), counted in game time.</summary>
    public float Time => Runtime.Audio.TimeOf(this);

    /// <summary>Plays <see cref="clip"/> from its start, replacing the clip's earlier playing; one-shots go on. No clip: nothing happens.</summary>
    public void Play()
    {
        if (clip == null || !CanPlay()) return;
        Runtime.Audio.Play(this, clip);
    }

    /// <summary>Plays a clip once over whatever this source plays, at <see cref="volume"/> × <paramref name="volumeScale"/>; <see cref="clip"/> is left alone.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay()) return;
        Runtime.Audio.PlayOneShot(this, clip, MathF.Max(0f, volumeScale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop() => Runtime.Audio.Stop(this);

    /// <summary>Holds the clip and the one-shots where they are; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause() => Runtime.Audio.SetPaused(this, true);

    public void UnPause() => Runtime.Audio.SetPaused(this, false);

    protected internal override void OnEnabled()
    {
        if (playOnAwake) Play();
    }

    private bool CanPlay()
    {
        // Created but not yet enabled counts as playable, so a neighbour's created hook may start it.
        if (IsAlive && Enabled && Owner.ActiveInHierarchy && !Owner.IsDestroying) return true;
        Runtime.Log.Warning($"{Owner.Path}: a sound source that is disabled or inactive cannot play.", this);
        return false;
    }
}
