namespace PutAway.Game;

/// <summary>
/// A horizontal cable picture stretched between two end points each frame: centred between them, turned along
/// them and scaled in x by <see cref="lenght"/> a world unit of their distance.
/// </summary>
public sealed class Cable : Component, ILateUpdatable, ICheckedConfig
{
    public float lenght = 1f;
    public Target? startTarget;
    public Target? endTarget;

    public (string Field, string Problem)? CheckConfig()
    {
        if (startTarget == null) return (nameof(startTarget), "needs the target at the cable's start");
        if (endTarget == null) return (nameof(endTarget), "needs the target at the cable's end");
        if (startTarget == endTarget) return (nameof(endTarget), "must not be the start target too");
        if (lenght <= 0f) return (nameof(lenght), "must be above 0 (x scale per world unit)");
        return null;
    }

    public void LateUpdate()
    {
        if (!startTarget.Exists() || !endTarget.Exists()) return;
        var s = startTarget.Owner.Position;
        var e = endTarget.Owner.Position;
        var o = Owner;
        var z = o.Position.Z;   // the cable's own depth keeps its place in the drawing order
        var mid = new Vector3((s.X + e.X) / 2f, (s.Y + e.Y) / 2f, z);
        if (o.Position != mid) o.Position = mid;
        var euler = o.EulerAngles;
        var angle = Angle(new Vector2(s.X, s.Y), new Vector2(e.X, e.Y));
        if (MathF.Abs(MathUtil.DeltaAngle(euler.Z, angle)) > 1e-3f)
            o.EulerAngles = new Vector3(euler.X, euler.Y, angle);
        var scale = o.LocalScale;
        var x = Vector2.Distance(new Vector2(s.X, s.Y), new Vector2(e.X, e.Y)) * lenght;
        if (scale.X != x) o.LocalScale = new Vector3(x, scale.Y, scale.Z);
    }

    /// <summary>
    /// The cable's turn in degrees: the angle between start − end and the x axis, negative when the start lies
    /// below the end. Level ends give 0 with the start on the right and 180 with it on the left.
    /// </summary>
    public static float Angle(Vector2 start, Vector2 end)
    {
        var d = start - end;
        if (d == Vector2.Zero) return 0f;
        var a = MathHelper.ToDegrees(MathF.Acos(Math.Clamp(d.X / d.Length(), -1f, 1f)));
        return start.Y < end.Y ? -a : a;
    }
}
