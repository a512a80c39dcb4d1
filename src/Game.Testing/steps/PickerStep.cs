namespace PutAway.Game.Testing;

/// <summary>The tool needs nothing of its own: the steps of the objects it carries drag it (<see cref="Picks"/>).</summary>
public sealed class PickerStep : SolvingStep<Picker>
{
    public override bool IsDone(Picker picker, SolverContext context) => true;

    public override bool IsBusy(Picker picker) => picker.IsDragging;

    public override SolverMove? NextMove(Picker picker, SolverContext context) => null;
}
