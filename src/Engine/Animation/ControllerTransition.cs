namespace PutAway.Engine;

/// <summary>
/// A move from state <see cref="From"/> (null: from any state) to state <see cref="To"/> when every condition
/// holds and, with an <see cref="ExitTime"/>, once the current clip reached that normalised time (for a
/// looping clip below 1: that point of each loop). From any state, the current state is not re-entered
/// unless <see cref="CanTransitionToSelf"/>.
/// </summary>
public sealed record ControllerTransition(
    string? From,
    string To,
    IReadOnlyList<ControllerCondition> Conditions,
    float? ExitTime = null,
    bool CanTransitionToSelf = false);
