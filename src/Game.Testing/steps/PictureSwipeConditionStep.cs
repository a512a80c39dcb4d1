/*
 * Matches cubes to wanted face indexes by their place in two lists. Each call yields a move for
 * the first active cube that shows a wrong face, so a cube several taps away is picked again on
 * later calls before the next one gets its turn. With faces 1, 0 shown and 2, 0 wanted, the first
 * cube is tapped.
 */
namespace PutAway.Game.Testing;

/// <summary>
/// Taps the cubes, first to last, each until it shows the face the condition asks of it: with the pointer, or with
/// the keys (Tab to the cube, Enter).
/// </summary>
public sealed class PictureSwipeConditionStep : SolvingStep<PictureSwipeCondition>
{
    public override bool IsDone(PictureSwipeCondition c, SolverContext context) => c.Holds();

    public override SolverMove? NextMove(PictureSwipeCondition c, SolverContext context)
    {
        // Lists of unequal length cannot be paired, and a shorter index list would be read past
        // its end below; WhyStuck reports both counts.
        if (c.pictureSwipes.Length != c.correctIndexes.Length) return null;
        for (var i = 0; i < c.pictureSwipes.Length; i++)
        {
            var cube = c.pictureSwipes[i];
            if (cube.Exists() && cube.CurrentIndex != c.correctIndexes[i] && cube.Owner.ActiveInHierarchy)
                return context.Steps.UsesKeys ? new SolverMove($"tap {cube.Owner.Name} (keys)", TapWithKeys(cube, context)) : PictureSwipeStep.Tap(cube, context);
        }
        return null;
    }

    private static IEnumerator<Wait> TapWithKeys(PictureSwipe cube, SolverContext context)
    {
        if (Keys.Play(context) is not { } play) yield break;
        for (var f = Keys.Focus(cube, play, context); f.MoveNext();) yield return f.Current;
        // Read after the focus has moved and just before Enter, so the comparison below measures
        // what Enter did.
        var before = cube.CurrentIndex;
        for (var w = Keys.Work(cube.Runtime, GameButton.Confirm, play); w.MoveNext();) yield return w.Current;
        if (cube.CurrentIndex == before) context.Fail($"Enter did not turn {cube.Owner.Name}");
    }

    public override string WhyStuck(PictureSwipeCondition c, SolverContext context) =>
        c.pictureSwipes.Length != c.correctIndexes.Length
            ? $"{c.Owner.Name} lists {c.pictureSwipes.Length} cubes but {c.correctIndexes.Length} faces"
            : $"the cubes of {c.Owner.Name} do not reach their faces";
}
