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

    /// <summary>Outline paths used for polygon colliders.</summary>
    public List<Vector2[]> PhysicsShapes { get; set; } = new();

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    public int PhysicsShapeCount => PhysicsShapes.Count;

    public Vector2[] GetPhysicsShape(int index) => PhysicsShapes[index];

    /// <summary>The backend's texture object, if any.</summary>
    public object? Texture { get; set; }

    /// <summary>The source file's bytes are kept so a backend can rasterise them at the density it needs.</summary>
    public string? SourceFile { get; set; }
}
