namespace PutAway.Engine;

/// <summary>
/// What a routine waits for before its next step. Every wait takes at least one frame, a wait of 0 seconds
/// included. A value type, so yielding waits allocates nothing.
/// </summary>
public readonly struct Wait
{
    internal enum WaitKind : byte { Frames, Seconds, Until, While, Waitable, Task }

    internal readonly WaitKind Kind;
    internal readonly int FrameCount;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;
    internal readonly object? Target;

    private Wait(WaitKind kind, int frames = 0, float seconds = 0, Func<bool>? condition = null, object? target = null)
    {
        Kind = kind;
        FrameCount = frames;
        Duration = seconds;
        Condition = condition;
        Target = target;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.Frames, frames: 1);

    /// <summary>Resume after <paramref name="count"/> frames (at least one).</summary>
    public static Wait Frames(int count) => new(WaitKind.Frames, frames: Math.Max(1, count));

    /// <summary>Resume once <paramref name="seconds"/> of game time have passed, and not before the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds: Math.Max(0, seconds));

    /// <summary>Resume on the first later frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Resume on the first later frame on which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    /// <summary>Resume once another routine, a tween or an async operation is done.</summary>
    public static Wait For(IWaitable waitable) => new(WaitKind.Waitable, target: waitable);

    /// <summary>Resume once a task has completed (in any state).</summary>
    public static Wait For(Task task) => new(WaitKind.Task, target: task);
}
