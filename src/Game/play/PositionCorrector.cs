namespace PutAway.Game;

/// <summary>
/// Keeps a sliding object between bounds around its target and says whether it sits on the target.
/// <see cref="min"/>, <see cref="max"/> and the corrections are given relative to the target and become
/// absolute when the component is created.
/// </summary>
public sealed class PositionCorrector : Component, ILateUpdatable
{
    private const float CorrectedY = -0.54f;

    public SceneObject? correctPosition;
    public Collider2D? colliderStatic;
    public float originPosition;
    public float min;
    public float max;
    public float minCorrection;
    public float maxCorrection;
    public float offsetWin = 0.2f;

    protected override void OnCreated()
    {
        if (correctPosition.Exists()) originPosition = correctPosition.Position.X;
        min = originPosition + min / 2f;
        max = originPosition + max / 2f;
        minCorrection = originPosition + minCorrection;
        maxCorrection = originPosition + maxCorrection;
        Correct();
    }

    public void LateUpdate() => Correct();

    /// <summary>True when the local x lies within <see cref="offsetWin"/> of the target, ends included.</summary>
    public bool CheckPosition()
    {
        var x = Owner.LocalPosition.X;
        return x >= originPosition - offsetWin && x <= originPosition + offsetWin;
    }

    private void Correct()
    {
        if (Owner.LocalPosition.X > max) Owner.LocalPosition = new Vector3(maxCorrection, CorrectedY, 0f);
        if (Owner.LocalPosition.X < min) Owner.LocalPosition = new Vector3(minCorrection, CorrectedY, 0f);
        if (colliderStatic.Exists()) colliderStatic.offset = new Vector2(2f * originPosition - 2f * Owner.LocalPosition.X, 0f);
    }
}
