/*
 * Each pick-up signal starts its own routine, which waits and then plays, so letting go early does
 * not cancel the sound.
 */
namespace PutAway.Game;

/// <summary>Plays a sound <see cref="delay"/> seconds after each pick-up.</summary>
public sealed class DelaySoundOnPickUp : Component
{
    public PickupObject? pickupObject;
    public SoundSource? audioSource;
    public float delay;

    protected override void OnFirstEnabled()
    {
        if (!pickupObject.Exists()) return;
        pickupObject.OnObjectPickedUp.AddListener(_ => StartRoutine(PlayLater()));
    }

    private IEnumerator<Wait> PlayLater()
    {
        yield return Wait.Seconds(delay);
        // Checked after the wait, as the source may be gone by then.
        if (audioSource.Exists()) audioSource.Play();
    }
}
