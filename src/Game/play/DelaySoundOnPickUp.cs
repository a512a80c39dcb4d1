namespace PutAway.Game;

/// <summary>Plays a sound <see cref="delay"/> seconds after each pick-up.</summary>
public sealed class DelaySoundOnPickUp : Component
{
    public PickupObject? pickupObject;
    public SoundSource? audioSource;
    public float delay;

    private bool _enabledOnce;

    protected override void OnEnabled()
    {
        if (_enabledOnce || !pickupObject.Exists()) return;
        _enabledOnce = true;
        pickupObject.OnObjectPickedUp.AddListener(_ => StartRoutine(PlayLater()));
    }

    private IEnumerator<Wait> PlayLater()
    {
        yield return Wait.Seconds(delay);
        if (audioSource.Exists()) audioSource.Play();
    }
}
