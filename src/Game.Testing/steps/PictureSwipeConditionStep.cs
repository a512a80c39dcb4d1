namespace PutAway.Game.Testing;

/// <summary>Taps the cubes, first to last, each until it shows the face the condition asks of it.</summary>
public sealed class PictureSwipeConditionStep : SolvingStep<PictureSwipeCondition>
{
    public override bool IsDone(PictureSwipeCondition c, SolverContext context) => c.Holds();

    public override SolverMove? NextMove(PictureSwipeCondition c, SolverContext context)
    {
        if (c.pictureSwipes.Length != c.correctIndexes.Length) return null;
        for (var i = 0; i < c.pictureSwipes.Length; i++)
        {
            var cube = c.pictureSwipes[i];
            if (cube.Exists() && cube.CurrentIndex != c.correctIndexes[i] && cube.Owner.ActiveInHierarchy)
                return PictureSwipeStep.Tap(cube, context);
        }
        return null;
    }

    public override string WhyStuck(PictureSwipeCondition c, SolverContext context) =>
        c.pictureSwipes.Length != c.correctIndexes.Length
            ? $"{c.Owner.Name} lists {c.pictureSwipes.Length} cubes but {c.correctIndexes.Length} faces"
            : $"the cubes of {c.Owner.Name} do not reach their faces";
}
