namespace PutAway.Game;

/// <summary>
/// The one music player, on the long-lived scene with a sound source beside it. It loops the current level's
/// music and cross-fades to another clip or to silence on request; a new request replaces the running fade.
/// Music that starts from silence fades in over <see cref="startFade"/> seconds, because the loops begin in
/// the middle of a sound and would click at full volume.
/// </summary>
public sealed class LevelMusic : Singleton<LevelMusic>
{
    public AudioClip? startMusic;

    /// <summary>Seconds of the fade-in whenever music starts from silence.</summary>
    public float startFade = 0.5f;

    private SoundSource _audio = null!;
    private Tween? _sequenceFade;
    private AudioClip? _loadedClip;
    private AudioClip? _targetClip;
    private float _startVolume;

    protected override void OnCreated()
    {
        base.OnCreated();
        _audio = GetComponent<SoundSource>() ?? Owner.AddComponent<SoundSource>();
        _loadedClip = startMusic;
        _startVolume = _audio.Volume;
        _audio.Loop = true;
        _audio.music = true;
        StartFromSilence(startMusic);
    }

    /// <summary>
    /// Changes to <paramref name="clip"/> (null: the level's music) with a fade of <paramref name="fade"/>
    /// seconds in all: half down to silence, the switch, half back up. Nothing happens when that clip already plays.
    /// </summary>
    public void PlayMusic(float fade, AudioClip? clip = null)
    {
        clip ??= _loadedClip;
        if (clip == null)
        {
            StopMusic(fade);
            return;
        }
        // The clip being faded to counts as playing, so a repeated request does not restart its fade.
        if (clip == _targetClip && _audio.IsPlaying) return;
        _targetClip = clip;
        KillFade();
        _sequenceFade = Runtime.Tweens.Sequence().SetTarget(this)
            .Append(FadeTo(0f, fade / 2))
            .AppendCallback(() =>
            {
                _audio.Clip = clip;
                _audio.Play();
            })
            .Append(FadeTo(_startVolume, fade / 2));
    }

    /// <summary>
    /// Fades out over half of <paramref name="fade"/> and stops; the volume then returns to its level silently.
    /// A switch still on its way to its clip is called off too.
    /// </summary>
    public void StopMusic(float fade)
    {
        if (!_audio.IsPlaying && _sequenceFade is not { IsActive: true }) return;
        _targetClip = null;
        KillFade();
        _sequenceFade = Runtime.Tweens.Sequence().SetTarget(this)
            .Append(FadeTo(0f, fade / 2))
            .AppendCallback(() =>
            {
                _audio.Clip = null;
                _audio.Stop();
            })
            .Append(FadeTo(_startVolume, fade / 2));
    }

    /// <summary>Makes <paramref name="music"/> the level's music and plays it at once, unless it already plays. Null: nothing happens.</summary>
    public void LoadMusic(AudioClip? music)
    {
        if (music == null) return;
        _loadedClip = music;
        if (_audio.IsPlaying && _audio.Clip == music && _targetClip == music) return;
        StartFromSilence(music);
    }

    private void StartFromSilence(AudioClip? clip)
    {
        _targetClip = clip;
        if (clip == null) return;
        KillFade();
        _audio.Volume = 0f;
        _audio.Clip = clip;
        _audio.Loop = true;
        _audio.Play();
        _sequenceFade = FadeTo(_startVolume, startFade);
    }

    private Tween FadeTo(float volume, float duration) =>
        Runtime.Tweens.To(() => _audio.Volume, v => _audio.Volume = v, volume, duration).SetTarget(_audio);

    private void KillFade()
    {
        _sequenceFade?.Kill();
        _sequenceFade = null;
    }
}
