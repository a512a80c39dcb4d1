/*
 * Blends only the alpha of a sprite visual's colour: Begin samples the starting alpha once the
 * delay has run out, and Apply moves it towards the clamped end value.
 */
namespace PutAway.Engine;

/// <summary>Fades a sprite visual's colour alpha.</summary>
internal sealed class FadeTween : Tween
{
    private readonly SpriteVisual _visual;
    private readonly float _end;
    private float _start;

    public FadeTween(TweenService service, SpriteVisual visual, float alpha, float duration)
        : base(service, duration, visual, service.DefaultEase)
    {
        _visual = visual;
        _end = Math.Clamp(alpha, 0f, 1f);
    }

    private protected override void Begin() => _start = _visual.color.A / 255f;

    private protected override void Apply(float t)
    {
        var a = t == 1f ? _end : _start + (_end - _start) * t;
        // Red, green and blue are read again on each write, so changes made to them during the
        // fade survive.
        var c = _visual.color;
        c.A = (byte)Math.Clamp(MathF.Round(a * 255f), 0f, 255f);
        _visual.color = c;
    }
}
