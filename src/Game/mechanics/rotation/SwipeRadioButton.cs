namespace PutAway.Game;

/// <summary>
/// A tuning dial: it clicks to the nearest station when let go, and slides <see cref="arrow"/> between
/// <see cref="arrowLeft"/> and <see cref="arrowRight"/> as it turns away from where it started.
/// </summary>
public sealed class SwipeRadioButton : RoundRotateItemMagneticCollectionOneCorrect
{
    public SceneObject? arrow;
    public SceneObject? arrowLeft;
    public SceneObject? arrowRight;

    private float _range;
    private float _startAngle;

    protected override void OnCreated()
    {
        base.OnCreated();
        _range = MathF.Abs(RotationMath.Sd(minRotation, maxRotation));
        _startAngle = RotationMath.AngleOf(Owner);
    }

    public override void Update()
    {
        base.Update();
        if (!arrow.Exists() || !arrowLeft.Exists() || !arrowRight.Exists()) return;
        // A dial whose range is a whole turn has no span to map; the pointer stays at the left end.
        var t = _range <= 0f ? 0f : Math.Clamp(MathF.Abs(RotationMath.Sd(_startAngle, RotationMath.AngleOf(Owner))) / _range, 0f, 1f);
        var p = arrow.Position;
        var left = arrowLeft.Position.X;
        arrow.Position = new Vector3(left + t * (arrowRight.Position.X - left), p.Y, p.Z);
    }

    protected override void Released()
    {
        base.Released();
        if (correctRotation && audioSource.Exists()) audioSource.Stop();
    }
}
