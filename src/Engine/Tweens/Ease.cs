namespace PutAway.Engine;

/// <summary>
/// Easing curves of tweens. <see cref="OutQuad"/> is the service default. Evaluate one with
/// <c>Ease.Evaluate(ease, t)</c>.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    OutBounce,
}
