namespace PutAway.Game;

/// <summary>The playable screen size in world units; every drag is clamped to it around the world origin.</summary>
public sealed class Borders : Component
{
    private static readonly RuntimeLocal<Borders?> _instance = new();

    public float height;
    public Vector2 scale;

    /// <summary>The last one created that is still alive in the running game, or null.</summary>
    public static Borders? Instance =>
        _instance.Value.OrNull();

    /// <summary>Width and height, read from the main camera at every call.</summary>
    public Vector2 ScreenInWorld
    {
        get
        {
            var camera = Camera.FindMain(Runtime);
            if (camera == null) return Vector2.Zero;
            var size = camera.orthographicSize;
            return new Vector2(height * camera.Aspect * size * scale.X, height * size * scale.Y);
        }
    }

    protected override void OnCreated() => _instance.Value = this;
}
