namespace PutAway.Game;

/// <summary>
/// Won while none of the listed objects is placed correctly: the level asks to take things out of their
/// places. Every put-down clears the flag first, so each one that leaves all objects out wins anew.
/// </summary>
public sealed class WinOnIncorrectposition : WinCondition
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
            o.OnObjectRealisedInCorrectPlace.AddListener(_ => Check(null));
            o.OnObjectPickDown.AddListener(_ =>
            {
                WinConditionPass = false;
                Check(null);
            });
            o.OnPlayCorrectSound.AddListener(() => _sounds.PlayNext(this, correctSounds, audioSource));
            // The push-out signal comes while the object still counts as placed; it is on its way out.
            o.OnObjectDrop.AddListener(Check);
            o.OnObjectRealisedInWrongPlace.AddListener(_ => _sounds.Restart());
        }
    }

    private void Check(PickupObject? leaving)
    {
        foreach (var o in pickupObjects)
        {
            if (o.Exists() && o.IsPlacedCorrect && !ReferenceEquals(o, leaving))
            {
                WinConditionPass = false;
                return;
            }
        }
        Win();
    }
}
