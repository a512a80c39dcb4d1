/*
 * Steps a wrapping index through the clips and hands each to the linked creator, which picks the
 * source that plays it.
 */
namespace PutAway.Game;

/// <summary>Plays <see cref="clips"/> in turn through another object's <see cref="SoundSourceCreator"/>.</summary>
public sealed class SoundSourceSwapSounds : Component
{
    public SoundSourceCreator? soundSourceCreator;
    public AudioClip[] clips = Array.Empty<AudioClip>();

    private int _index;

    public void PlaySound()
    {
        if (clips.Length == 0 || soundSourceCreator == null) return;
        // The array can be replaced between calls, leaving the index past its end.
        if (_index >= clips.Length) _index = 0;
        soundSourceCreator.PlaySound(clips[_index]);
        _index = (_index + 1) % clips.Length;
    }
}
