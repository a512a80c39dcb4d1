namespace PutAway.Engine;

/// <summary>
/// An orthographic camera looking down -z at its object's position. <see cref="orthographicSize"/> is half the
/// visible height in world units; the visible width follows the screen's aspect, so a wider window shows more
/// of the scene and never a stretched one.
/// </summary>
public sealed class Camera : Component, ICheckedConfig
{
    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize = 5f;

    /// <summary>The main camera is the one used for picking and screen-to-world conversion.</summary>
    public bool isMain = true;

    public Color backgroundColor = new(0.20f, 0.22f, 0.26f, 1f);

    /// <summary>Draw order among cameras; lower draws first.</summary>
    public int depth;

    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value;
    }

    (string Field, string Problem)? ICheckedConfig.CheckConfig() =>
        float.IsFinite(orthographicSize) && orthographicSize > 0f
            ? null
            : (nameof(orthographicSize), $"the size is half the visible height and must be above 0, found {orthographicSize}");

    /// <summary>Screen width over height.</summary>
    public float Aspect
    {
        get
        {
            var app = Runtime.App;
            return app.ScreenHeight <= 0 ? 1f : (float)app.ScreenWidth / app.ScreenHeight;
        }
    }

    /// <summary>The first live camera marked main, else the first live camera; null when there is none.</summary>
    public static Camera? FindMain(GameRuntime runtime)
    {
        Camera? any = null;
        foreach (var c in runtime.Lifecycle.Live)
        {
            if (c is not Camera cam) continue;
            if (cam.isMain) return cam;
            any ??= cam;
        }
        return any;
    }

    /// <summary>Screen pixels (origin bottom-left) to a world point on the z = 0 plane.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var app = Runtime.App;
        var h = Math.Max(1, app.ScreenHeight);
        var w = Math.Max(1, app.ScreenWidth);
        var unitsPerPixel = 2f * orthographicSize / h;
        var p = Owner.Position;
        return new Vector2(p.X + (screen.X - w * 0.5f) * unitsPerPixel, p.Y + (screen.Y - h * 0.5f) * unitsPerPixel);
    }

    /// <summary>World point to screen pixels (origin bottom-left).</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var app = Runtime.App;
        var h = Math.Max(1, app.ScreenHeight);
        var w = Math.Max(1, app.ScreenWidth);
        var pixelsPerUnit = h / (2f * orthographicSize);
        var p = Owner.Position;
        return new Vector2((world.X - p.X) * pixelsPerUnit + w * 0.5f, (world.Y - p.Y) * pixelsPerUnit + h * 0.5f);
    }

    /// <summary>The visible world rectangle: centre and size in world units.</summary>
    public (Vector2 Center, Vector2 Size) ViewRect
    {
        get
        {
            var height = 2f * orthographicSize;
            var p = Owner.Position;
            return (new Vector2(p.X, p.Y), new Vector2(height * Aspect, height));
        }
    }
}
