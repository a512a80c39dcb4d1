namespace PutAway.Game.Testing;

/// <summary>One player action chosen by a solving step: a line for the solver's list of moves and the routine that plays it.</summary>
public readonly record struct SolverMove(string Description, IEnumerator<Wait> Play);
