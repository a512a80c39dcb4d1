namespace PutAway.Engine.Rendering;

/// <summary>Builds the ordered draw list of a frame for the backend to draw.</summary>
public sealed class RenderModel : EngineSystem
{
    internal RenderModel(GameRuntime runtime) : base(runtime) { }
}
