namespace PutAway.Game;

/// <summary>Plays <see cref="clips"/> in turn, one per <see cref="Play"/>, starting over after the last.</summary>
public sealed class SoundSourceCreatorQueued : SoundSourceCreator
{
    public AudioClip[] clips = Array.Empty<AudioClip>();

    private int _index;

    public void Play()
    {
        if (clips.Length == 0) return;
        if (_index >= clips.Length) _index = 0;
        PlaySound(clips[_index]);
        _index = (_index + 1) % clips.Length;
    }
}
