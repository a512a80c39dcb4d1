namespace PutAway.Game.Testing;

/// <summary>Taps each item that does not stand at its angle yet, one quarter (or whatever its step is) at a time.</summary>
public sealed class WinOnCorrectRotationStep : SolvingStep<WinOnCorrectRotation>
{
    public override bool IsDone(WinOnCorrectRotation w, SolverContext context) =>
        Enumerable.Range(0, w.rotateItems.Length).All(w.IsRight);

    public override SolverMove? NextMove(WinOnCorrectRotation w, SolverContext context)
    {
        for (var i = 0; i < w.rotateItems.Length; i++)
            if (!w.IsRight(i) && w.rotateItems[i].Exists() && w.rotateItems[i].Owner.ActiveInHierarchy)
                return RotateItemStep.Tap(w.rotateItems[i], context);
        return null;
    }
}
