namespace PutAway.Game.Testing;

/// <summary>Fills the container slot by slot with an allowed object that is not in it yet, a loose one if there is one.</summary>
public sealed class WinOnCorrectItemsInPositionCollectionStep : SolvingStep<WinOnCorrectItemsInPositionCollection>
{
    public override bool IsDone(WinOnCorrectItemsInPositionCollection w, SolverContext context) => w.WinConditionPass;

    public override SolverMove? NextMove(WinOnCorrectItemsInPositionCollection w, SolverContext context)
    {
        var box = w.collection;
        if (!box.Exists() || !Drags.IsOpen(box)) return null;
        var slot = box.CurrentObjects.Count;
        if (slot >= w.order.Length) return null;
        // A loose object first: taking one out of another container would only undo that one's progress.
        var free = w.order[slot].allowObjects.Where(o => Drags.CanTake(o) && !box.CurrentObjects.Contains(o)).ToList();
        var o = free.FirstOrDefault(o => !o.IsPlacedCorrect) ?? free.FirstOrDefault();
        return o == null ? null : Drags.ToPlace(o, box, context);
    }
}
