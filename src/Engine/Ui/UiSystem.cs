namespace PutAway.Engine.Ui;

/// <summary>Screen-space canvases and their pointer events.</summary>
public sealed class UiSystem : EngineSystem
{
    internal UiSystem(GameRuntime runtime) : base(runtime) { }
}
