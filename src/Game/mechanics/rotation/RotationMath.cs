namespace PutAway.Game;

/// <summary>The angle helpers the turning items share; degrees throughout, counter-clockwise positive.</summary>
internal static class RotationMath
{
    /// <summary>Floating remainder whose sign follows the dividend: Fmod(-370, 360) is -10.</summary>
    public static float Fmod(float x, float m) => x % m;

    /// <summary>Signed shortest difference from <paramref name="a"/> to <paramref name="b"/>, in [-180, 180].</summary>
    public static float Sd(float a, float b)
    {
        var d = b - a - MathF.Floor((b - a) / 360f) * 360f;
        d = Math.Clamp(d, 0f, 360f);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>The object's angle about the screen axis, in [0, 360).</summary>
    public static float AngleOf(SceneObject o) => o.EulerAngles.Z;

    /// <summary>Eases the object towards <paramref name="degrees"/> about the screen axis, the shorter way, without overshoot.</summary>
    public static void Approach(SceneObject o, float degrees, float speed, float deltaTime)
    {
        var target = MathUtil.RotationZ(degrees);
        var current = o.Rotation;
        // At rest, leave the transform alone so physics does not move the collider every frame.
        if (MathF.Abs(Quaternion.Dot(current, target)) > 1f - 1e-7f)
        {
            if (current != target) o.Rotation = target;
            return;
        }
        var t = Math.Min(1f, speed * deltaTime);
        o.Rotation = t >= 1f ? target : MathUtil.Nlerp(current, target, t);
    }

    /// <summary>
    /// The pointer's angle around <paramref name="centre"/>: 0 straight up, growing to 180 clockwise, negative on
    /// the left; 0 on the centre itself.
    /// </summary>
    public static float PointerAngle(Vector2 centre, Vector2 pointer)
    {
        var d = pointer - centre;
        if (d.LengthSquared() < 1e-12f) return 0f;
        var a = MathHelper.ToDegrees(MathF.Acos(Math.Clamp(d.Y / d.Length(), -1f, 1f)));
        return pointer.X < centre.X ? -a : a;
    }
}
