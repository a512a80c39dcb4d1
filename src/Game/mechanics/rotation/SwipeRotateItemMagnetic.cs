namespace PutAway.Game;

/// <summary>A swipe-turned item that snaps to <see cref="targetRotation"/> when let go within <see cref="magneticOffset"/> of it.</summary>
public sealed class SwipeRotateItemMagnetic : SwipeRotateItem
{
    public float targetRotation;
    public float magneticOffset = 10f;

    public Signal OnDropCorrect { get; } = new();

    public override (string Field, string Problem)? CheckConfig() =>
        magneticOffset < 0f ? (nameof(magneticOffset), "must not be negative") : base.CheckConfig();

    // At most twice the snap's reach, so that some press always lands close enough to snap.
    protected override float KeyDegrees => Math.Clamp(2f * magneticOffset, 1f, 15f);

    protected override void Released()
    {
        _isInteractable = true;
        base.Released();
        if (MathF.Abs(Rotation - targetRotation) <= magneticOffset)
        {
            SetRotation(targetRotation);
            _correctRotation = true;
            OnDropCorrect.Raise();
        }
        else _correctRotation = false;
    }
}
