namespace PutAway.Engine;

/// <summary>
/// A picture: its size in source pixels, pivot, pixels per world unit and physics shapes (paths of points in
/// sprite-local world units, origin at the pivot). The desktop backend attaches its texture in
/// <see cref="Texture"/>; headless runs leave it null.
/// </summary>
public sealed class Sprite : Asset
{
    public int PixelWidth { get; set; } = 100;
    public int PixelHeight { get; set; } = 100;

    /// <summary>Pivot as a fraction of the size from the bottom-left; the centre by default.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; set; } = 100f;

    private List<Vector2[]>? _physicsShapes;

    /// <summary>Outline paths used for polygon colliders; made on first use when a loader gave a <see cref="PhysicsShapeSource"/>.</summary>
    public List<Vector2[]> PhysicsShapes
    {
        get => _physicsShapes ??= PhysicsShapeSource?.Invoke() ?? new List<Vector2[]>();
        set => _physicsShapes = value;
    }

    /// <summary>Makes the outline paths when they are first asked for (tracing a picture no collider uses is wasted work).</summary>
    public Func<List<Vector2[]>>? PhysicsShapeSource { get; set; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    public int PhysicsShapeCount => PhysicsShapes.Count;

    public Vector2[] GetPhysicsShape(int index) => PhysicsShapes[index];

    /// <summary>The backend's texture object, if any.</summary>
    public object? Texture { get; set; }

    /// <summary>Pixels written at run time instead of a source file; the backend keeps its texture up to date with them.</summary>
    public SpritePixels? Pixels { get; set; }

    /// <summary>The source file's bytes are kept so a backend can rasterise them at the density it needs.</summary>
    public string? SourceFile { get; set; }
}
