namespace PutAway.Engine.Audio;

/// <summary>
/// Thrown by an <see cref="IAudioBackend"/> (or one of its voices) when the machine has no usable sound device.
/// The audio service answers it by going on silently; backends translate their library's own failure into it.
/// </summary>
public sealed class AudioHardwareUnavailableException : Exception
{
    public AudioHardwareUnavailableException(string message, Exception? inner = null) : base(message, inner) { }
}
