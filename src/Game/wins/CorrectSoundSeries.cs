namespace PutAway.Game;

/// <summary>
/// The climbing series of placement sounds: each call plays the next clip, on a temporary copy of the
/// source while the source is still busy so the first sound is not cut off. <see cref="Restart"/> goes back
/// to the first clip.
/// </summary>
public sealed class CorrectSoundSeries
{
    private int _index;

    public void Restart() => _index = 0;

    public void PlayNext(Component host, AudioClip[] clips, SoundSource? source)
    {
        if (clips.Length == 0) return;
        if (_index >= clips.Length) _index = 0;
        var clip = clips[_index];
        if (source.Exists())
        {
            if (source.IsPlaying) host.StartRoutine(PlayOnCopy(host, source, clip));
            else
            {
                source.clip = clip;
                source.Play();
            }
        }
        _index = (_index + 1) % clips.Length;
    }

    // A sound object of its own; only the source's settings are copied, never its other components.
    private static IEnumerator<Wait> PlayOnCopy(Component host, SoundSource source, AudioClip clip)
    {
        var copyObject = host.Owner.Scene!.CreateObject(source.Owner.Name + " (copy)", source.Owner.Parent);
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
