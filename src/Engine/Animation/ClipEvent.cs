namespace PutAway.Engine;

/// <summary>
/// A call made when playback crosses <see cref="Time"/>: the method named <see cref="Function"/> on every
/// component of the animated object that has one (public or not), with <see cref="Argument"/> (an int, float
/// or string) when the method takes one parameter.
/// </summary>
public sealed class ClipEvent
{
    public ClipEvent(float time, string function, object? argument = null)
    {
        Time = time;
        Function = function;
        Argument = argument;
    }

    public float Time { get; }
    public string Function { get; }
    public object? Argument { get; }

    public override string ToString() => $"{Function} at {Time}s";
}
