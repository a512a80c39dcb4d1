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

    /// <summary>
    /// Where a dragged thing may be, in world units: ±<see cref="ScreenInWorld"/>/2 around the origin (±the whole
    /// of it with <paramref name="infiniteDrag"/>), and without infinite drag also inside <see cref="ReachableArea"/>.
    /// </summary>
    public RectangleF PlayArea(bool infiniteDrag)
    {
        var half = ScreenInWorld * (infiniteDrag ? 1f : 0.5f);
        var area = new RectangleF(-half.X, -half.Y, 2 * half.X, 2 * half.Y);
        if (infiniteDrag || ReachableArea() is not { } view) return area;
        var inside = area.Intersect(view);
        return inside.Width > 0 && inside.Height > 0 ? inside : area;
    }

    /// <summary>
    /// What a finger can reach: the camera's view below the strips marked by <see cref="PlayAreaInset"/>; null
    /// without a main camera.
    /// </summary>
    public RectangleF? ReachableArea()
    {
        var camera = Camera.FindMain(Runtime);
        if (camera == null) return null;
        var (centre, size) = camera.ViewRect;
        var bottom = centre.Y - size.Y / 2;
        var top = centre.Y + size.Y / 2;
        var screenTop = Runtime.App.ScreenHeight;
        foreach (var inset in PlayAreaInset.Live(Runtime))
        {
            var strip = inset.ScreenRect;
            // Only strips that hang from the top edge take room from the play area.
            if (strip.Width <= 0 || strip.Height <= 0 || strip.Height > screenTop / 2f || strip.Top < screenTop - 1) continue;
            top = Math.Min(top, camera.ScreenToWorld(new Vector2(0, strip.Bottom)).Y);
        }
        return new RectangleF(centre.X - size.X / 2, bottom, size.X, top - bottom);
    }

    protected override void OnCreated() => _instance.Value = this;
}
