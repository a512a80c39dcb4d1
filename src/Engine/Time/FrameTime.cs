namespace PutAway.Engine;

/// <summary>Frame-loop time. Game time is the sum of frame times since the runtime started; nothing scales it.</summary>
public sealed class FrameTime
{
    /// <summary>Seconds the current frame advances.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since start, at the current frame.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary><see cref="TimeSinceStart"/> as a float.</summary>
    public float Time => (float)TimeSinceStart;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Length of one physics step.</summary>
    public float FixedDeltaTime { get; init; } = 1f / 50f;

    internal void BeginFrame(float dt)
    {
        if (dt < 0 || float.IsNaN(dt)) dt = 0;
        DeltaTime = dt;
        TimeSinceStart += dt;
        FrameCount++;
    }
}
