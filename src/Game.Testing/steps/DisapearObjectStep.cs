namespace PutAway.Game.Testing;

/// <summary>
/// One object on its own needs nothing: whether it goes is up to <see cref="DisapearObjectsControllerStep"/>.
/// The solver waits while one grows back.
/// </summary>
public sealed class DisapearObjectStep : SolvingStep<DisapearObject>
{
    public override bool IsDone(DisapearObject o, SolverContext context) => true;

    public override bool IsBusy(DisapearObject o) => o.IsActive && o.Owner.LocalScale.X < float.Epsilon;

    public override SolverMove? NextMove(DisapearObject o, SolverContext context) => null;
}
