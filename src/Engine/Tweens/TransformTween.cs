/*
 * Animates one transform property of a scene object, chosen by the kind given at construction. The
 * base class calls Begin once, when the delay has run out, to capture the start state, then Apply
 * with eased progress on each step. Apply computes each value from that captured state and not
 * from the previous step, so replaying from 0 in a loop or rewind returns to the same start.
 */
namespace PutAway.Engine;

/// <summary>Tweens of a scene object's position, rotation or scale.</summary>
internal sealed class TransformTween : Tween
{
    private readonly SceneObject _obj;
    private readonly TransformTweenKind _kind;
    private readonly bool _planar;
    private Vector3 _to;
    private readonly float _amount;
    private readonly int _jumps;
    private Vector3 _from;
    private Quaternion _fromRotation;
    private float _fromAngle;
    private float _delta;

    // to: end position or scale; amount: jump height, or degrees for rotations; planar: keep the z the object has at start.
    public TransformTween(SceneObject obj, TransformTweenKind kind, Vector3 to, float amount, int jumps, float duration, bool planar = false)
        : base(obj.Runtime.Tweens, duration, obj, obj.Runtime.Tweens.DefaultEase)
    {
        _obj = obj;
        _kind = kind;
        _to = to;
        _amount = amount;
        // At least one hop, since with zero Arc would return 0 throughout and the jump would be a
        // straight line.
        _jumps = Math.Max(1, jumps);
        _planar = planar;
    }

    private protected override void Begin()
    {
        switch (_kind)
        {
            case TransformTweenKind.Move:
            case TransformTweenKind.Jump:
                _from = _obj.Position;
                break;
            case TransformTweenKind.LocalMove:
                _from = _obj.LocalPosition;
                break;
            case TransformTweenKind.Scale:
                _from = _obj.LocalScale;
                break;
            case TransformTweenKind.RotateZTo:
                _from = StartEuler(_obj.Rotation);
                _fromAngle = _from.Z;
                // Signed turn the shorter way: from 350 to 10 degrees it is +20, not -340.
                _delta = MathUtil.DeltaAngle(_fromAngle, _amount);
                break;
            case TransformTweenKind.RotateXTo:
                _from = StartEuler(_obj.Rotation);
                _fromAngle = _from.X;
                _delta = MathUtil.DeltaAngle(_fromAngle, _amount);
                break;
            case TransformTweenKind.RotateZBy:
                _fromRotation = _obj.LocalRotation;
                break;
        }
        // Must follow the switch, which fills _from; the z passed in by a planar caller is only a
        // placeholder.
        if (_planar) _to.Z = _from.Z;
    }

    private protected override void Apply(float t)
    {
        // At exactly 1 the target itself is written, so interpolation rounding cannot leave the
        // object slightly off.
        var end = t == 1f;
        switch (_kind)
        {
            case TransformTweenKind.Move:
                _obj.Position = end ? _to : _from + (_to - _from) * t;
                break;
            case TransformTweenKind.LocalMove:
                _obj.LocalPosition = end ? _to : _from + (_to - _from) * t;
                break;
            case TransformTweenKind.Scale:
                _obj.LocalScale = end ? _to : _from + (_to - _from) * t;
                break;
            case TransformTweenKind.Jump:
                _obj.Position = end ? _to : _from + (_to - _from) * t + new Vector3(0f, _amount * Arc(t), 0f);
                break;
            case TransformTweenKind.RotateZTo:
                _obj.EulerAngles = new Vector3(_from.X, _from.Y, end ? _amount : _fromAngle + _delta * t);
                break;
            case TransformTweenKind.RotateXTo:
                _obj.EulerAngles = new Vector3(end ? _amount : _fromAngle + _delta * t, _from.Y, _from.Z);
                break;
            case TransformTweenKind.RotateZBy:
                // Scaling the angle rather than blending two rotations keeps full turns: 360
                // degrees at t = 0.5 is a half turn.
                _obj.LocalRotation = _fromRotation * MathUtil.RotationZ(_amount * t);
                break;
        }
    }

    // The path is fixed: parabolic hops of the given height; the ease sets the pace along it.
    private float Arc(float t)
    {
        // With 2 jumps, t = 0.25 gives u = 0.5 and height factor 1 (a peak); t = 0.5 gives u = 0
        // and factor 0 (a landing).
        var s = t * _jumps;
        var u = s - MathF.Floor(s);
        return 4f * u * (1f - u);
    }

    /// <summary>Euler angles to start from; a turn about one axis only is read exactly (Euler read-back cannot show x beyond ±90°).</summary>
    private static Vector3 StartEuler(Quaternion q)
    {
        const float eps = 1e-6f;
        // Doubling the half-angle gives the turn: Z = W = 0.707 yields 45, so 90 degrees. Negating
        // the quaternion shifts the result by 360, which the wrap removes.
        if (MathF.Abs(q.X) < eps && MathF.Abs(q.Y) < eps)
            return new Vector3(0f, 0f, MathUtil.Wrap360(MathHelper.ToDegrees(2f * MathF.Atan2(q.Z, q.W))));
        if (MathF.Abs(q.Y) < eps && MathF.Abs(q.Z) < eps)
            return new Vector3(MathUtil.Wrap360(MathHelper.ToDegrees(2f * MathF.Atan2(q.X, q.W))), 0f, 0f);
        return MathUtil.ToEuler(q);
    }
}
