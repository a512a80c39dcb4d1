namespace PutAway.Game.Testing;

/// <summary>
/// How the level solver reaches the goal of one kind of component, the way a player would: whether the
/// component is done, and the next pointer move that brings it closer. Steps are registered in
/// <see cref="SolvingSteps"/> under <see cref="ComponentType"/>; derive from <see cref="SolvingStep{T}"/>.
/// </summary>
public interface ISolvingStep
{
    /// <summary>The component type this step solves; it also covers types derived from it.</summary>
    Type ComponentType { get; }

    /// <summary>True once the component needs nothing more from the player.</summary>
    bool IsDone(Component component, SolverContext context);

    /// <summary>The next move towards done, or null when nothing can be done for it right now.</summary>
    SolverMove? NextMove(Component component, SolverContext context);

    /// <summary>True while the component is held or moving by itself; the solver waits before its next move.</summary>
    bool IsBusy(Component component);

    /// <summary>Why the component is not done while no move is left, for the solver's failure.</summary>
    string WhyStuck(Component component, SolverContext context);
}
