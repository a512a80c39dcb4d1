/*
 * Turns an object's motion and its progress t, from 0 to 1, into a drawing pose. Each motion
 * blends from the scale recorded when it started, so interrupting one with another does not jump
 * in size. Pose writes the scale, turn, hop and shadow together, and Rest clears them when a
 * motion is over.
 */
namespace PutAway.Game;

public sealed partial class HandFeel
{
    private sealed class Feel(PickupObject pickup)
    {
        public readonly PickupObject Pickup = pickup;
        public HandMotion Motion;
        public float Elapsed;
        public float Duration;
        public float StartScale = 1f;
        public SpriteVisual? Visual => Pickup.Renderer;
    }

    private void Animate(Feel f, SpriteVisual v, float t, bool reduced)
    {
        var amp = reduced ? ReducedMotion.AmplitudeFactor : 1f;
        switch (f.Motion)
        {
            case HandMotion.Hover:
                Pose(v, new Vector2(Scale(f.StartScale, 1f + (hoverScale - 1f) * amp, Ease.Evaluate(Ease.OutQuad, t))), 0.4f * Ease.Evaluate(Ease.OutQuad, t), 0f, 0f);
                break;
            case HandMotion.Lift:
                var up = Ease.Evaluate(reduced ? Ease.OutQuad : Ease.OutBack, t);
                // The back ease overshoots 1, so the object briefly grows past its lift scale; the
                // shadow strength is capped at 1.
                Pose(v, new Vector2(Scale(f.StartScale, 1f + (liftScale - 1f) * amp, up)), Math.Min(1f, up), 0f, 0f);
                // A release the object ignored (a pop-up opened meanwhile) raises no drop signal: come down anyway.
                if (t >= 1f && !f.Pickup.IsPickedUp) Start(f.Pickup, HandMotion.Settle, settleSeconds);
                break;
            case HandMotion.Settle:
            {
                // The lifted size is gone after a third of the time, while the squash plays on top
                // of it.
                var down = Scale(f.StartScale, 1f, Ease.Evaluate(Ease.OutQuad, Math.Min(1f, t * 3f)));
                var squash = settleSquash * amp;
                float sy, sx;
                // Squash for the first 60%, then a weaker stretch. With settleSquash 0.12 and full
                // amplitude, t = 0.3 gives height 0.88 and width 1.084; t = 0.8 gives 1.036 and
                // 0.976.
                if (t < 0.6f)
                {
                    var k = MathF.Sin(MathF.PI * t / 0.6f);
                    sy = 1f - squash * k;
                    sx = 1f + squash * 0.7f * k;
                }
                else
                {
                    var k = MathF.Sin(MathF.PI * (t - 0.6f) / 0.4f);
                    sy = 1f + squash * 0.3f * k;
                    sx = 1f - squash * 0.2f * k;
                }
                Pose(v, new Vector2(down * sx, down * sy), 1f - Math.Min(1f, t * 2.5f), 0f, 0f);
                break;
            }
            case HandMotion.Wobble:
            {
                // The fade reaches 0 at t = 1, so the swing ends upright. At t = 0.1 the sine
                // peaks and 7 degrees become 7 * 0.81 = 5.67.
                var fade = (1f - t) * (1f - t);
                var turn = wobbleDegrees * amp * MathF.Sin(MathF.Tau * 2.5f * t) * fade;
                var hop = 0.05f * amp * MathF.Abs(MathF.Sin(MathF.Tau * 1.25f * t)) * fade;
                var down = Scale(f.StartScale, 1f, Ease.Evaluate(Ease.OutQuad, Math.Min(1f, t * 2.5f)));
                Pose(v, new Vector2(down), 1f - Math.Min(1f, t * 2.5f), turn, hop);
                break;
            }
        }
        // A finished hover is not ended here: it keeps its pose until the mouse leaves or another
        // motion starts.
        if (t >= 1f && f.Motion is HandMotion.Settle or HandMotion.Wobble)
        {
            Rest(v);
            f.Motion = HandMotion.None;
        }
    }

    private static float Scale(float from, float to, float t) => from + (to - from) * t;

    private void Pose(SpriteVisual v, Vector2 scale, float shadow, float turn, float hop)
    {
        v.displayScale = scale;
        v.displayRotation = turn;
        v.displayOffset = new Vector2(0f, hop);
        var c = shadowColor;
        // Scales the configured alpha: 80 at the hover's full strength of 0.4 gives 32. The clamp
        // keeps the factor within 0 and 1.
        c.A = (byte)(shadowColor.A * Math.Clamp(shadow, 0f, 1f));
        v.shadowColor = c;
        v.shadowOffset = shadowOffset * (ReducedMotion.IsOn(Runtime) ? 0.5f : 1f);
    }

    private static void Rest(SpriteVisual v)
    {
        v.displayScale = Vector2.One;
        v.displayRotation = 0f;
        v.displayOffset = Vector2.Zero;
        v.shadowColor = Color.Transparent;
    }
}
