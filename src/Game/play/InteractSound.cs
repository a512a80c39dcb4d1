/*
 * On first enable three pickup signals are each tied to their own clip array, and all of them play
 * through one shared source.
 */
namespace PutAway.Game;

/// <summary>A random take, put or wrong-place sound for each handling of a pickup object.</summary>
public sealed class InteractSound : Component
{
    public PickupObject? pickupObject;
    public AudioClip[] takeSounds = [];
    public AudioClip[] putSounds = [];
    public AudioClip[] placedIncorrectSounds = [];

    public SoundSource? audioSource;

    /// <summary>
    /// A source on this same object wins; the assigned field is only the fallback.
    /// </summary>
    protected override void OnCreated() => audioSource = GetComponent<SoundSource>() ?? audioSource;

    protected override void OnFirstEnabled()
    {
        if (!pickupObject.Exists()) return;
        pickupObject.OnObjectPickedUp.AddListener(_ => PlayOne(takeSounds));
        pickupObject.OnObjectPickDown.AddListener(_ => PlayOne(putSounds));
        pickupObject.OnObjectRealisedInWrongPlace.AddListener(_ => PlayOne(placedIncorrectSounds));
    }

    private void PlayOne(AudioClip[]? clips)
    {
        // A null or empty array simply leaves that event silent.
        if (clips == null || clips.Length == 0 || !audioSource.Exists()) return;
        // A single clip is taken directly, without drawing from the runtime's random numbers.
        var clip = clips.Length == 1 ? clips[0] : clips[Runtime.Random.Range(0, clips.Length)];
        audioSource.loop = false;
        audioSource.PlayOneShot(clip);
    }
}
