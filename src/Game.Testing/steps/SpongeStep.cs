namespace PutAway.Game.Testing;

/// <summary>The sponge's rule is no goal of its own; the solver waits for the bottles to be measured.</summary>
public sealed class SpongeStep : SolvingStep<Sponge>
{
    public override bool IsDone(Sponge s, SolverContext context) => true;

    public override bool IsBusy(Sponge s) => s.IsChecking;

    public override SolverMove? NextMove(Sponge s, SolverContext context) => null;
}
