namespace PutAway.Game;

/// <summary>An endless flicker: the object shrinks to nothing and grows back, each over <see cref="animationTime"/> seconds.</summary>
public sealed class FireAnimation : Component
{
    public float animationTime = 0.5f;

    private Vector3? _startScale;
    private Sequence? _sequence;

    protected override void OnCreated() => _startScale ??= Owner.LocalScale;

    /// <summary>Starts the flicker, or starts it over from the full scale.</summary>
    public void DoAnimation()
    {
        var start = _startScale ??= Owner.LocalScale;
        _sequence?.Kill();
        Owner.LocalScale = start;
        _sequence = Runtime.Tweens.Sequence().SetTarget(this)
            .Append(Owner.ScaleTo(Vector3.Zero, animationTime).SetEase(Ease.OutCirc))
            .Append(Owner.ScaleTo(start, animationTime).SetEase(Ease.OutCirc))
            .SetLoops(-1, LoopType.Restart);
    }
}
