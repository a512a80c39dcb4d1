namespace PutAway.Game.Testing;

/// <summary>
/// For pieces that act by themselves and never wait for the player (a dot, a cable, the knock-off edge): always
/// done, never a move. Registering them says so on purpose, rather than leaving them unknown to the solver.
/// </summary>
public sealed class SceneryStep<T> : SolvingStep<T> where T : Component
{
    public override bool IsDone(T component, SolverContext context) => true;

    public override SolverMove? NextMove(T component, SolverContext context) => null;
}
