namespace PutAway.Game.Testing;

/// <summary>
/// A tap-turned item has no right angle of its own (its win condition knows it); the solver waits while it
/// turns, and <see cref="Tap"/> is the move the condition's step plays.
/// </summary>
public sealed class RotateItemStep : SolvingStep<RotateItem>
{
    public override bool IsDone(RotateItem item, SolverContext context) => true;

    public override bool IsBusy(RotateItem item) => item.IsTurning;

    public override SolverMove? NextMove(RotateItem item, SolverContext context) => null;

    /// <summary>Taps the item once.</summary>
    public static SolverMove Tap(RotateItem item, SolverContext context) =>
        context.Steps.UsesKeys ? new($"tap {item.Owner.Name} (keys)", Keys.TapMechanic(item, context)) : new($"tap {item.Owner.Name}", TapRoutine(item, context));

    private static IEnumerator<Wait> TapRoutine(RotateItem item, SolverContext context)
    {
        if (GrabPoint.Find(item) is not { } at)
        {
            context.Fail($"{item.Owner.Name} cannot be tapped: something else is picked at every point of it");
            yield break;
        }
        var before = item.TargetAngle;
        context.Pointer.Press(at);
        yield return Wait.NextFrame;
        context.Pointer.Release(at);
        yield return Wait.NextFrame;
        if (item.TargetAngle == before && item.rotationAngle != 0) context.Fail($"{item.Owner.Name} did not turn on a tap");
    }
}
