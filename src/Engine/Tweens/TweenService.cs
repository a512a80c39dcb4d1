namespace PutAway.Engine.Tweens;

/// <summary>Tweens of positions, rotations, scales, colours and values, advanced once a frame on game time.</summary>
public sealed class TweenService : EngineSystem
{
    internal TweenService(GameRuntime runtime) : base(runtime) { }
}
