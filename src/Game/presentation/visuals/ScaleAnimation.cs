namespace PutAway.Game;

/// <summary>
/// Grows its object to <see cref="scaleMultiply"/> × its scale at creation, or back, at a constant
/// <see cref="scaleSpeed"/>: a change of mind half way takes half the time.
/// </summary>
public sealed class ScaleAnimation : Component
{
    public float scaleMultiply = 1.2f;

    /// <summary>Scale units per second.</summary>
    public float scaleSpeed = 1f;

    private Vector3? _startScale;
    private Tween? _tween;

    protected override void OnCreated() => _startScale ??= Owner.LocalScale;

    public void SetScale(bool active)
    {
        _startScale ??= Owner.LocalScale;
        _tween?.Kill();
        _tween = null;
        var target = _startScale.Value * (active ? scaleMultiply : 1f);
        var distance = (target - Owner.LocalScale).Length();
        if (distance == 0f) return;
        if (scaleSpeed <= 0f)
        {
            Owner.LocalScale = target;
            return;
        }
        _tween = Owner.ScaleTo(target, distance / scaleSpeed).SetEase(Ease.Linear);
    }
}
