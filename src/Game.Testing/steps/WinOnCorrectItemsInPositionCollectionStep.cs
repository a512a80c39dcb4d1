namespace PutAway.Game.Testing;

/// <summary>Fills the container slot by slot with an allowed object that is not in it yet.</summary>
public sealed class WinOnCorrectItemsInPositionCollectionStep : SolvingStep<WinOnCorrectItemsInPositionCollection>
{
    public override bool IsDone(WinOnCorrectItemsInPositionCollection w, SolverContext context) => w.WinConditionPass;

    public override SolverMove? NextMove(WinOnCorrectItemsInPositionCollection w, SolverContext context)
    {
        var box = w.collection;
        if (!box.Exists() || !Drags.IsOpen(box)) return null;
        var slot = box.CurrentObjects.Count;
        if (slot >= w.order.Length) return null;
        var o = w.order[slot].allowObjects.FirstOrDefault(o => Drags.CanTake(o) && !box.CurrentObjects.Contains(o));
        return o == null ? null : Drags.ToPlace(o, box, context);
    }
}
