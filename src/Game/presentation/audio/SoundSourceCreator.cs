namespace PutAway.Game;

/// <summary>
/// Plays short sounds without cutting each other off: the sound source on its object plays when it is free;
/// otherwise a temporary child with its own source (same volume and pitch) plays the sound and is destroyed
/// when the sound ends, or when this object goes inactive.
/// </summary>
public class SoundSourceCreator : Component
{
    private SoundSource? _source;
    private readonly List<SceneObject> _temporary = new();

    private SoundSource Source => _source ??= GetComponent<SoundSource>() ?? Owner.AddComponent<SoundSource>();

    protected override void OnCreated() => _ = Source;

    public void PlaySound(AudioClip? clip)
    {
        if (clip == null) return;
        var own = Source;
        if (!own.IsPlaying || !Owner.ActiveInHierarchy)
        {
            own.Clip = clip;
            own.Play();
            return;
        }
        var child = Runtime.CreateObject("Sound " + clip.Name, Owner);
        var extra = child.AddComponent<SoundSource>();
        extra.Volume = own.Volume;
        extra.Pitch = own.Pitch;
        extra.Mute = own.Mute;
        extra.Clip = clip;
        extra.Play();
        _temporary.Add(child);
        StartRoutine(DestroyWhenDone(child, extra));
    }

    protected override void OnDisabled()
    {
        // The routines end with the object and the copies' sounds stop with it, so the copies go now.
        foreach (var child in _temporary) child.Destroy();
        _temporary.Clear();
    }

    private IEnumerator<Wait> DestroyWhenDone(SceneObject child, SoundSource source)
    {
        yield return Wait.While(() => source.IsPlaying);
        _temporary.Remove(child);
        child.Destroy();
    }
}
