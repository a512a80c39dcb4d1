namespace PutAway.Game;

/// <summary>
/// Won when every listed object is placed correctly. Each new correct placement plays the next of
/// <see cref="correctSounds"/>; a wrong drop starts the series again.
/// </summary>
public sealed class WinOnCorrectPosition : WinCondition
{
    public PickupObject[] pickupObjects = [];
    public AudioClip[] correctSounds = [];
    public SoundSource? audioSource;

    private int _correctSoundIndex;

    protected override void OnFirstEnabled()
    {
        foreach (var o in pickupObjects)
        {
            if (!o.Exists()) continue;
            o.OnObjectRealisedInCorrectPlace.AddListener(_ => Check());
            o.OnObjectPickedUp.AddListener(_ => Check());
            o.OnPlayCorrectSound.AddListener(PlayNextSound);
            o.OnObjectRealisedInWrongPlace.AddListener(_ => _correctSoundIndex = 0);
        }
    }

    private void Check()
    {
        foreach (var o in pickupObjects)
            if (!o.Exists() || !o.IsPlacedCorrect) return;
        Win();
    }

    private void PlayNextSound()
    {
        if (correctSounds.Length == 0) return;
        var clip = correctSounds[_correctSoundIndex];
        if (audioSource.Exists())
        {
            if (audioSource.IsPlaying) StartRoutine(PlayOnCopy(clip));
            else
            {
                audioSource.clip = clip;
                audioSource.Play();
            }
        }
        _correctSoundIndex = (_correctSoundIndex + 1) % correctSounds.Length;
    }

    // A sound object of its own, so the first sound is not cut off; only the source's settings are copied.
    private IEnumerator<Wait> PlayOnCopy(AudioClip clip)
    {
        var source = audioSource!;
        var copyObject = Owner.Scene!.CreateObject(source.Owner.Name + " (copy)", source.Owner.Parent);
        copyObject.Position = source.Owner.Position;
        var copy = copyObject.AddComponent<SoundSource>();
        copy.volume = source.volume;
        copy.pitch = source.pitch;
        copy.mute = source.mute;
        copy.clip = clip;
        copy.Play();
        yield return Wait.While(() => copy.Exists() && copy.IsPlaying);
        copyObject.Destroy();
    }
}
