namespace PutAway.Game.Testing;

/// <summary>
/// A picture cube has no right face of its own (the level's condition knows it); the solver waits while it
/// turns, and <see cref="Tap"/> is the move a condition's step plays.
/// </summary>
public sealed class PictureSwipeStep : SolvingStep<PictureSwipe>
{
    public override bool IsDone(PictureSwipe cube, SolverContext context) => true;

    public override bool IsBusy(PictureSwipe cube) => cube.IsTurning;

    public override SolverMove? NextMove(PictureSwipe cube, SolverContext context) => null;

    /// <summary>Taps the cube once, for the next face.</summary>
    public static SolverMove Tap(PictureSwipe cube, SolverContext context) =>
        context.Steps.UsesKeys ? new($"tap {cube.Owner.Name} (keys)", Keys.TapMechanic(cube, context)) : new($"tap {cube.Owner.Name}", TapRoutine(cube, context));

    private static IEnumerator<Wait> TapRoutine(PictureSwipe cube, SolverContext context)
    {
        if (GrabPoint.Find(cube) is not { } at)
        {
            context.Fail($"{cube.Owner.Name} cannot be tapped: something else is picked at every point of it");
            yield break;
        }
        context.Pointer.Press(at);
        yield return Wait.NextFrame;
        context.Pointer.Release(at);
        yield return Wait.NextFrame;
    }
}
