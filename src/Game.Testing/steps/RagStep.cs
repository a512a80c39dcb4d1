namespace PutAway.Game.Testing;

/// <summary>A rag is a tool, never a goal; the solver waits while it is held or glides home.</summary>
public sealed class RagStep : SolvingStep<Rag>
{
    public override bool IsDone(Rag rag, SolverContext context) => true;

    public override bool IsBusy(Rag rag) => rag.IsHeld || rag.IsGliding;

    public override SolverMove? NextMove(Rag rag, SolverContext context) => null;
}
