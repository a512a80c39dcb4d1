namespace PutAway.Game.Testing;

/// <summary>
/// Slides a lamp to its end: presses it and drags left by the screen pixels still needed (a little more, so
/// rounding cannot leave it a hair short), in as many drags as the screen's room to the left needs.
/// </summary>
public sealed class LampStep : SolvingStep<Lamp>
{
    /// <summary>Extra pixels dragged beyond what the lamp needs.</summary>
    public const float Overshoot = 4f;

    public override bool IsDone(Lamp lamp, SolverContext context) => lamp.IsCorrect;

    public override SolverMove? NextMove(Lamp lamp, SolverContext context)
    {
        if (lamp.IsCorrect || !lamp.Owner.ActiveInHierarchy) return null;
        if (context.Steps.UsesKeys)
            return new SolverMove($"slide {lamp.Owner.Name} (keys)", Keys.PressUntil(lamp, () => GameButton.Left, () => lamp.IsCorrect, 8, context));
        return new SolverMove($"slide {lamp.Owner.Name}", Slide(lamp, context));
    }

    private static IEnumerator<Wait> Slide(Lamp lamp, SolverContext context)
    {
        if (GrabPoint.Find(lamp) is not { } grab)
        {
            context.Fail($"{lamp.Owner.Name} cannot be grabbed: something else is picked at every point of it");
            yield break;
        }
        var pointer = context.Pointer;
        var input = lamp.Runtime.Input;
        var start = pointer.ToScreen(grab);
        var pixels = MathF.Min((1f - lamp.Progress) / lamp.sensivity + Overshoot, start.X - 1f);
        if (pixels <= 1f)
        {
            context.Fail($"{lamp.Owner.Name} has no room to its left to slide in");
            yield break;
        }
        var before = lamp.Progress;
        pointer.Press(grab);
        yield return Wait.NextFrame;
        var frames = Math.Max(1, context.DragFrames);
        for (var i = 1; i <= frames; i++)
        {
            pointer.MoveTo(input.ScreenToWorld(start - new Vector2(pixels * i / frames, 0)));
            yield return Wait.NextFrame;
        }
        pointer.Release();
        yield return Wait.NextFrame;
        if (lamp.Progress <= before) context.Fail($"{lamp.Owner.Name} did not slide when dragged");
    }
}
