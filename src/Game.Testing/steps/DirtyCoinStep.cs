namespace PutAway.Game.Testing;

/// <summary>
/// A coin on its own needs nothing: how dirty it should be is up to the win condition over it
/// (<see cref="WinOnCorrectCoinsDirtyStep"/>), which taps and wipes it.
/// </summary>
public sealed class DirtyCoinStep : SolvingStep<DirtyCoin>
{
    public override bool IsDone(DirtyCoin coin, SolverContext context) => true;

    public override SolverMove? NextMove(DirtyCoin coin, SolverContext context) => null;
}
