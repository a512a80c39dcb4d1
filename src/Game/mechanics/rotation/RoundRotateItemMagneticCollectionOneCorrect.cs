namespace PutAway.Game;

/// <summary>
/// A dial that always settles on the nearest of its <see cref="targetRotations"/> when let go; only
/// <see cref="RoundRotateItemMagnetic.targetRotation"/> among them is right.
/// </summary>
public class RoundRotateItemMagneticCollectionOneCorrect : RoundRotateItemMagnetic
{
    public float[] targetRotations = [];

    public IReadOnlyList<float> TargetRotations => targetRotations;

    public override (string Field, string Problem)? CheckConfig() =>
        targetRotations.Length == 0 ? (nameof(targetRotations), "needs at least one stop") : base.CheckConfig();

    /// <summary>The stop nearest <paramref name="rotation"/>; the earlier one on a tie.</summary>
    public float NearestStop(float rotation)
    {
        var best = targetRotations.Length > 0 ? targetRotations[0] : rotation;
        var bestDistance = float.MaxValue;
        foreach (var t in targetRotations)
        {
            var d = MathF.Abs(RotationMath.Sd(rotation, t));
            if (d < bestDistance)
            {
                best = t;
                bestDistance = d;
            }
        }
        return best;
    }

    // One press, one stop: the dial settles on the nearest stop anyway. Within its range, never round the back.
    protected override float KeyTurn(int direction)
    {
        var best = 0f;
        foreach (var t in targetRotations)
        {
            var d = t - Rotation;
            if (MathF.Sign(d) == direction && MathF.Abs(d) > 0.5f && (best == 0f || MathF.Abs(d) < MathF.Abs(best))) best = d;
        }
        return best;
    }

    protected override void Released()
    {
        if (targetRotations.Length == 0) return;
        SetRotation(NearestStop(Rotation));
        SnapTo(Rotation, correct: MathF.Abs(Rotation - targetRotation) < 0.5f);
    }
}
