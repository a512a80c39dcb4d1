using Microsoft.Xna.Framework;

namespace PutAway.Engine.Desktop.Sprites;

/// <summary>
/// The outcome of loading one sprite. On success <see cref="Image"/> is set and <see cref="Error"/> is null;
/// on failure only <see cref="Path"/> and <see cref="Error"/> (which names the file) are meaningful.
/// </summary>
public sealed record SpriteRaster(string Path, RasterImage? Image, Vector2 NaturalSize, IReadOnlyList<Vector2[]>? Shapes, string? Error)
{
    public bool Succeeded => Error is null;

    /// <summary>A failed load with a message that starts with the file's path.</summary>
    public static SpriteRaster Failed(string path, string reason) => new(path, null, Vector2.Zero, null, $"{path}: {reason}");
}
