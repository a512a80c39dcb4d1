/*
 * Holds the bottom-left corner and size; edges, centre, hit test and overlap are computed from
 * them on each call.
 */
namespace PutAway.Engine;

/// <summary>An axis-aligned rectangle with float coordinates; y grows upwards.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Bottom => Y;
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// All four edges count as inside, so neighbours sharing an edge both contain its points.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public RectangleF Intersect(RectangleF other)
    {
        var x0 = Math.Max(Left, other.Left);
        var y0 = Math.Max(Bottom, other.Bottom);
        var x1 = Math.Min(Right, other.Right);
        var y1 = Math.Min(Top, other.Top);
        // Touching or separate rectangles give zero size, not a negative one: X spans 0 to 2 and 5
        // to 8 give x0 = 5, x1 = 2.
        return x1 <= x0 || y1 <= y0 ? new RectangleF(x0, y0, 0, 0) : new RectangleF(x0, y0, x1 - x0, y1 - y0);
    }
}
