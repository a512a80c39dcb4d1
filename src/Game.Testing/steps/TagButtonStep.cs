namespace PutAway.Game.Testing;

/// <summary>A sliding tile needs nothing of its own: its grid's step chooses which tile to tap.</summary>
public sealed class TagButtonStep : SolvingStep<TagButton>
{
    public override bool IsDone(TagButton tile, SolverContext context) => true;

    public override SolverMove? NextMove(TagButton tile, SolverContext context) => null;
}
