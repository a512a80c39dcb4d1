namespace PutAway.Engine.Physics;

/// <summary>The part of an object's world matrix that acts on the plane: x' = a·x + b·y + tx, y' = c·x + d·y + ty.</summary>
internal readonly struct Affine2D
{
    public readonly float A, B, C, D, Tx, Ty;

    public Affine2D(float a, float b, float c, float d, float tx, float ty)
    {
        A = a; B = b; C = c; D = d; Tx = tx; Ty = ty;
    }

    // Row-vector matrices: the image of the x axis is (M11, M12), of the y axis (M21, M22).
    public static Affine2D Of(SceneObject obj)
    {
        var m = obj.LocalToWorldMatrix;
        return new Affine2D(m.M11, m.M21, m.M12, m.M22, m.M41, m.M42);
    }

    public float Determinant => A * D - B * C;

    /// <summary>Angle of the transformed x axis in radians (0 when it is degenerate).</summary>
    public float Angle => A == 0 && C == 0 ? 0f : MathF.Atan2(C, A);

    public Vector2 Apply(Vector2 p) => new(A * p.X + B * p.Y + Tx, C * p.X + D * p.Y + Ty);

    public bool TryInverseApply(Vector2 world, out Vector2 local)
    {
        var det = Determinant;
        if (MathF.Abs(det) < 1e-12f)
        {
            local = default;
            return false;
        }
        var dx = world.X - Tx;
        var dy = world.Y - Ty;
        local = new Vector2((D * dx - B * dy) / det, (A * dy - C * dx) / det);
        return true;
    }

    /// <summary>The linear part with the rotation <paramref name="angle"/> taken out: what the shapes keep in body space.</summary>
    public Affine2D Unrotated(float angle)
    {
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        return new Affine2D(cos * A + sin * C, cos * B + sin * D, cos * C - sin * A, cos * D - sin * B, 0, 0);
    }

    public bool LinearNearlyEquals(in Affine2D o, float eps) =>
        MathF.Abs(A - o.A) <= eps && MathF.Abs(B - o.B) <= eps && MathF.Abs(C - o.C) <= eps && MathF.Abs(D - o.D) <= eps;
}
