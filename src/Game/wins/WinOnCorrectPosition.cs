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

    private readonly CorrectSoundSeries _sounds = new();

    protected override void OnFirstEnabled()
    {
        foreach (var o in pickupObjects)
        {
            if (!o.Exists()) continue;
            o.OnObjectRealisedInCorrectPlace.AddListener(_ => Check());
            o.OnObjectPickedUp.AddListener(_ => Check());
            o.OnPlayCorrectSound.AddListener(() => _sounds.PlayNext(this, correctSounds, audioSource));
            o.OnObjectRealisedInWrongPlace.AddListener(_ => _sounds.Restart());
        }
    }

    private void Check()
    {
        foreach (var o in pickupObjects)
            if (!o.Exists() || !o.IsPlacedCorrect) return;
        Win();
    }
}
