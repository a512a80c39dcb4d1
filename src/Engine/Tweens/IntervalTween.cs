namespace PutAway.Engine;

/// <summary>A tween that only waits (delayed calls).</summary>
internal sealed class IntervalTween : Tween
{
    public IntervalTween(TweenService service, float duration) : base(service, duration, null, Ease.Linear) { }

    private protected override void Begin() { }

    private protected override void Apply(float t) { }
}
