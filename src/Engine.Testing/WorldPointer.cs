namespace PutAway.Engine.Testing;

/// <summary>
/// A simulated pointer in world units, fed into a runtime's pointer input through its main camera. Each call
/// takes effect on the next frame, as a real mouse would between frames.
/// </summary>
public sealed class WorldPointer
{
    private readonly GameRuntime _runtime;

    public WorldPointer(GameRuntime runtime) => _runtime = runtime;

    /// <summary>World point to screen pixels through the main camera (identity without a camera).</summary>
    public Vector2 ToScreen(Vector2 world) => Camera.FindMain(_runtime)?.WorldToScreen(world) ?? world;

    /// <summary>Presses the primary button at a world point.</summary>
    public void Press(Vector2 world) => _runtime.Input.Feed.Press(ToScreen(world));

    /// <summary>Moves the pointer to a world point.</summary>
    public void MoveTo(Vector2 world) => _runtime.Input.Feed.MoveTo(ToScreen(world));

    /// <summary>Releases the primary button where the pointer is, or at a world point.</summary>
    public void Release(Vector2? world = null)
    {
        var screen = world is { } w ? ToScreen(w) : _runtime.Input.MousePosition;
        _runtime.Input.Feed.Release(screen);
    }
}
