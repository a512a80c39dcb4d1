/*
 * Turns linear tween progress into eased progress without keeping state. Evaluate, a static
 * extension on Ease, settles both ends first and then picks a formula by enum value, with Sq, Cube
 * and Bounce as helpers.
 */
namespace PutAway.Engine;

/// <summary>The formulas behind <see cref="Ease"/>; call them as <c>Ease.Evaluate(ease, t)</c>.</summary>
public static class EaseFunctions
{
    private const float C1 = 1.70158f;
    private const float C2 = C1 * 1.525f;
    /// <summary>
    /// One more than C1, so that InBack ends at C3 - C1 = 1.
    /// </summary>
    private const float C3 = C1 + 1f;
    /// <summary>
    /// Multiplied by 10t, this gives the elastic sine a period of 0.3 in t.
    /// </summary>
    private const float C4 = 2f * MathF.PI / 3f;

    extension(Ease)
    {
        /// <summary>
        /// The eased progress for linear progress <paramref name="t"/>, which is clamped to [0, 1]; 0 gives
        /// exactly 0 and 1 exactly 1. Back and elastic curves overshoot in between.
        /// </summary>
        public static float Evaluate(Ease ease, float t)
        {
            // Written as a negation so that NaN also gives 0; "t <= 0f" would let it through.
            if (!(t > 0f)) return 0f;
            // The formulas can miss the ends slightly: OutElastic at 1 would give about 1.0005.
            if (t >= 1f) return 1f;
            // InOut curves join two halves at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at
            // 0.75.
            return ease switch
            {
                Ease.Linear => t,
                Ease.InQuad => t * t,
                Ease.OutQuad => t * (2f - t),
                Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) / 2f,
                Ease.InCubic => t * t * t,
                Ease.OutCubic => 1f - Cube(1f - t),
                Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
                Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
                Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
                Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
                Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
                Ease.OutCirc => MathF.Sqrt(1f - Sq(t - 1f)),
                Ease.InOutCirc => t < 0.5f
                    ? (1f - MathF.Sqrt(1f - Sq(2f * t))) / 2f
                    : (MathF.Sqrt(1f - Sq(-2f * t + 2f)) + 1f) / 2f,
                Ease.InBack => C3 * t * t * t - C1 * t * t,
                Ease.OutBack => 1f + C3 * Cube(t - 1f) + C1 * Sq(t - 1f),
                Ease.InOutBack => t < 0.5f
                    ? Sq(2f * t) * ((C2 + 1f) * 2f * t - C2) / 2f
                    : (Sq(2f * t - 2f) * ((C2 + 1f) * (t * 2f - 2f) + C2) + 2f) / 2f,
                Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * C4),
                Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * C4) + 1f,
                Ease.OutBounce => Bounce(t),
                _ => t,
            };
        }
    }

    private static float Sq(float x) => x * x;
    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas that meet at height 1, since n1 is d1 squared. Later arcs shift t to their
    /// own centre: 0.5 falls in the second and gives 0.015625 + 0.75 = 0.765625.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }
}
