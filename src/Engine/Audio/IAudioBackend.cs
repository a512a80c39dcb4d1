namespace PutAway.Engine.Audio;

/// <summary>Plays sound for the audio model; the silent backend keeps every state without a sound card.</summary>
public interface IAudioBackend
{
}
