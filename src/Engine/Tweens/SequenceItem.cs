namespace PutAway.Engine;

/// <summary>One entry of a sequence's timeline: a tween or a callback at a time.</summary>
internal sealed class SequenceItem
{
    public double Time;
    public Tween? Tween;
    public double Span;
    public Action? Callback;
    public bool Fired;
}
