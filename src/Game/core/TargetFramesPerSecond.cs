namespace PutAway.Game;

/// <summary>Sets the application's target frame rate when created.</summary>
public sealed class TargetFramesPerSecond : Component
{
    public int fps = 60;

    protected override void OnCreated() => Runtime.TargetFrameRate = fps;
}
