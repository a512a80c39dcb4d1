namespace PutAway.Engine;

/// <summary>
/// Tweens of scene objects and sprite visuals, started at once with the service's default ease. Each returns
/// the handle; the tween is killed silently if its object dies.
/// </summary>
public static class TweenShortcuts
{
    /// <summary>Moves the world position to <paramref name="target"/>.</summary>
    public static Tween MoveTo(this SceneObject obj, Vector3 target, float duration) =>
        Start(obj, TransformTweenKind.Move, target, 0f, 1, duration);

    /// <summary>Moves the world position in the plane; z stays as it is when the tween starts.</summary>
    public static Tween MoveTo(this SceneObject obj, Vector2 target, float duration) =>
        Start(obj, TransformTweenKind.Move, new Vector3(target, 0f), 0f, 1, duration, planar: true);

    /// <summary>Moves the local position to <paramref name="target"/>.</summary>
    public static Tween LocalMoveTo(this SceneObject obj, Vector3 target, float duration) =>
        Start(obj, TransformTweenKind.LocalMove, target, 0f, 1, duration);

    /// <summary>Moves the local position in the plane; local z stays as it is when the tween starts.</summary>
    public static Tween LocalMoveTo(this SceneObject obj, Vector2 target, float duration) =>
        Start(obj, TransformTweenKind.LocalMove, new Vector3(target, 0f), 0f, 1, duration, planar: true);

    /// <summary>
    /// Jumps to a world point in <paramref name="jumpCount"/> hops that rise <paramref name="height"/> above the
    /// straight line; ends exactly at <paramref name="target"/>.
    /// </summary>
    public static Tween JumpTo(this SceneObject obj, Vector3 target, float height, int jumpCount, float duration) =>
        Start(obj, TransformTweenKind.Jump, target, height, jumpCount, duration);

    /// <summary>Turns the world rotation about z to <paramref name="degrees"/> the shorter way; x and y stay.</summary>
    public static Tween RotateZTo(this SceneObject obj, float degrees, float duration) =>
        Start(obj, TransformTweenKind.RotateZTo, Vector3.Zero, MathUtil.Wrap360(degrees), 1, duration);

    /// <summary>Turns the world rotation about x to <paramref name="degrees"/> the shorter way; y and z stay.</summary>
    public static Tween RotateXTo(this SceneObject obj, float degrees, float duration) =>
        Start(obj, TransformTweenKind.RotateXTo, Vector3.Zero, MathUtil.Wrap360(degrees), 1, duration);

    /// <summary>Turns by <paramref name="degrees"/> about the object's own z axis (counter-clockwise; 360 is a full turn).</summary>
    public static Tween RotateZBy(this SceneObject obj, float degrees, float duration) =>
        Start(obj, TransformTweenKind.RotateZBy, Vector3.Zero, degrees, 1, duration);

    /// <summary>Scales the local scale to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this SceneObject obj, Vector3 scale, float duration) =>
        Start(obj, TransformTweenKind.Scale, scale, 0f, 1, duration);

    /// <summary>Scales the local scale uniformly to <paramref name="scale"/> on all three axes.</summary>
    public static Tween ScaleTo(this SceneObject obj, float scale, float duration) =>
        Start(obj, TransformTweenKind.Scale, new Vector3(scale), 0f, 1, duration);

    /// <summary>Fades the visual's colour alpha (0–1) from its value at start.</summary>
    public static Tween FadeTo(this SpriteVisual visual, float alpha, float duration) =>
        visual.Runtime.Tweens.Add(new FadeTween(visual.Runtime.Tweens, visual, alpha, duration));

    private static Tween Start(SceneObject obj, TransformTweenKind kind, Vector3 to, float amount, int jumps, float duration,
        bool planar = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.Runtime.Tweens.Add(new TransformTween(obj, kind, to, amount, jumps, duration, planar));
    }
}
