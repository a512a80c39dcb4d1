namespace PutAway.Game;

/// <summary>
/// A rectangle of the scene (size from the node's scale, angle from its rotation) that overrides the angle of
/// the pickup objects inside it when its priority beats theirs.
/// </summary>
public sealed class Region : Component
{
    public int priority;
    public float objectRotationOnGround;
    public float objectRotationOnHold;

    public float ObjectRotationOnGround => objectRotationOnGround;
    public float ObjectRotationOnHold => objectRotationOnHold;
    public int Priority => priority;
    public Vector2 RegionSize => new(Owner.LocalScale.X, Owner.LocalScale.Y);
    public float RegionRotation => Owner.EulerAngles.Z;

    /// <summary>This region when <paramref name="p"/> lies strictly inside it, else null; always reports the priority.</summary>
    public Region? FindRegion(Vector2 p, out int priority)
    {
        priority = this.priority;
        var offset = p - Owner.Position2D;
        var angle = MathHelper.ToRadians(-RegionRotation);
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        var local = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        var half = RegionSize * 0.5f;
        return local.X > -half.X && local.X < half.X && local.Y > -half.Y && local.Y < half.Y ? this : null;
    }

    public void SetRotationOnHold(float angle) => objectRotationOnHold = angle;
}
