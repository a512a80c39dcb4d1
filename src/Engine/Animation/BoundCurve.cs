/*
 * Writes one curve's value at a given time to the destination chosen when the curve was bound.
 * Apply evaluates the curve once and Kind picks the target: the object itself, Visual for Color
 * and Sprite, or Member through Setter. Axis matters only to the vector and colour kinds.
 */
namespace PutAway.Engine;

/// <summary>A clip curve resolved against one animated object: where its value goes.</summary>
internal sealed class BoundCurve
{
    public required ClipCurve Curve;
    public required CurveTargetKind Kind;
    public required SceneObject Object;
    public int Axis;
    public SpriteVisual? Visual;
    public Component? Member;
    public Action<Component, float>? Setter;

    public void Apply(float time)
    {
        if (!Object.IsAlive) return;
        var v = Curve.Evaluate(time);
        switch (Kind)
        {
            case CurveTargetKind.Position:
                Object.Position = With(Object.Position, Axis, v);
                break;
            case CurveTargetKind.LocalPosition:
                Object.LocalPosition = With(Object.LocalPosition, Axis, v);
                break;
            case CurveTargetKind.Scale:
                Object.LocalScale = With(Object.LocalScale, Axis, v);
                break;
            case CurveTargetKind.RotationZ:
                Object.LocalEulerAngles = With(Object.LocalEulerAngles, 2, v);
                break;
            case CurveTargetKind.Active:
                Object.SetActive(v >= 0.5f);
                break;
            case CurveTargetKind.Color:
                if (!Visual.Exists()) return;
                var c = Visual.color;
                // Rounds and clamps before the cast, so a curve that overshoots cannot wrap round:
                // 0.5 gives 128 and 1.2 gives 255, not 306 cut to a byte.
                var b = (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
                switch (Axis)
                {
                    case 0: c.R = b; break;
                    case 1: c.G = b; break;
                    case 2: c.B = b; break;
                    default: c.A = b; break;
                }
                Visual.color = c;
                break;
            case CurveTargetKind.Sprite:
                if (!Visual.Exists() || Curve.Sprites.Count == 0) return;
                // The small bias lets a value just under a whole number, such as 1.99995, pick
                // index 2 instead of 1. The clamp holds the end sprites: with three, 7 shows index
                // 2.
                Visual.sprite = Curve.Sprites[Math.Clamp((int)MathF.Floor(v + 1e-4f), 0, Curve.Sprites.Count - 1)];
                break;
            case CurveTargetKind.Member:
                if (Member.Exists()) Setter!(Member, v);
                break;
        }
    }

    /// <summary>
    /// Changes one component of the vector for the caller to assign back, so the other two keep
    /// what other curves or code gave them.
    /// </summary>
    private static Vector3 With(Vector3 p, int axis, float v)
    {
        switch (axis)
        {
            case 0: p.X = v; break;
            case 1: p.Y = v; break;
            default: p.Z = v; break;
        }
        return p;
    }
}
