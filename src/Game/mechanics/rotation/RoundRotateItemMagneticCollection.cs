namespace PutAway.Game;

/// <summary>A dial with several right angles: let go near any of <see cref="targetRotations"/> and it snaps there.</summary>
public sealed class RoundRotateItemMagneticCollection : RoundRotateItemMagnetic
{
    public float[] targetRotations = [];

    public IReadOnlyList<float> TargetRotations => targetRotations;

    protected override void Released()
    {
        foreach (var t in targetRotations)
            if (RotationMath.Fmod(MathF.Abs(Rotation - t), 360f) <= magneticOffset)
            {
                SnapTo(t, correct: true);
                return;
            }
        correctRotation = false;
    }
}
