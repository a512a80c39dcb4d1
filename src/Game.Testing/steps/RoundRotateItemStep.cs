namespace PutAway.Game.Testing;

/// <summary>
/// Turns a dial by dragging the pointer around its centre to a right stop and lets go there: the nearest of a
/// collection's stops, else its one target.
/// </summary>
public sealed class RoundRotateItemStep : SolvingStep<RoundRotateItemMagnetic>
{
    // More presses than a whole turn takes at the smallest step.
    private const int MaxPresses = 200;

    // Degrees of pointer travel per frame, small enough that each frame's step is the short way round.
    private const float DegreesPerFrame = 8f;

    public override bool IsDone(RoundRotateItemMagnetic item, SolverContext context) => item.CorrectRotation;

    public override bool IsBusy(RoundRotateItemMagnetic item) => item.IsHeld;

    public override SolverMove? NextMove(RoundRotateItemMagnetic item, SolverContext context)
    {
        if (item.CorrectRotation || !item.Owner.ActiveInHierarchy) return null;
        var stop = item is RoundRotateItemMagneticCollection c && c.targetRotations.Length > 0
            ? c.targetRotations.MinBy(t => MathF.Abs(t - item.Rotation))
            : item.targetRotation;
        if (context.Steps.UsesKeys) return new SolverMove($"turn {item.Owner.Name} to {stop} (keys)", Press(item, stop, context));
        return new SolverMove($"turn {item.Owner.Name} to {stop}", Turn(item, stop - item.Rotation, context));
    }

    public override string WhyStuck(RoundRotateItemMagnetic item, SolverContext context) =>
        $"{item.Owner.Name} does not settle on its right angle";

    private static IEnumerator<Wait> Press(RoundRotateItemMagnetic item, float stop, SolverContext context)
    {
        if (Keys.Play(context) is not { } play) yield break;
        for (var f = Keys.Focus(item, play, context); f.MoveNext();) yield return f.Current;
        for (var i = 0; i < MaxPresses && context.Failure == null && !item.CorrectRotation; i++)
        {
            // Left turns it anticlockwise, towards higher angles.
            var button = stop > item.Rotation ? GameButton.Left : GameButton.Right;
            for (var w = Keys.Work(item.Runtime, button, play); w.MoveNext();) yield return w.Current;
        }
        if (!item.CorrectRotation) context.Fail($"the arrows never turned {item.Owner.Name} to {stop}");
    }

    private static IEnumerator<Wait> Turn(RoundRotateItemMagnetic item, float degrees, SolverContext context)
    {
        if (GrabPoint.Find(item) is not { } grab)
        {
            context.Fail($"{item.Owner.Name} cannot be turned: something else is picked at every point of it");
            yield break;
        }
        var centre = item.Owner.Position2D;
        var bounds = item.Owner.GetComponent<Collider2D>()?.Bounds;
        var radius = Vector2.Distance(grab, centre);
        var start = 0f;
        if (radius < 0.05f) radius = bounds is { } b ? Math.Min(b.Width, b.Height) * 0.35f : 1f;
        else start = MathHelper.ToDegrees(MathF.Atan2(grab.X - centre.X, grab.Y - centre.Y));
        Vector2 At(float a) => centre + radius * new Vector2(MathF.Sin(MathHelper.ToRadians(a)), MathF.Cos(MathHelper.ToRadians(a)));

        var pointer = context.Pointer;
        pointer.Press(grab);
        yield return Wait.NextFrame;
        pointer.MoveTo(At(start));
        yield return Wait.NextFrame;
        // Pointer clockwise turns the dial clockwise, so the pointer travels against the wanted turn.
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(degrees) / DegreesPerFrame));
        for (var i = 1; i <= steps; i++)
        {
            pointer.MoveTo(At(start - degrees * i / steps));
            yield return Wait.NextFrame;
        }
        pointer.Release(At(start - degrees));
        yield return Wait.NextFrame;
    }
}
