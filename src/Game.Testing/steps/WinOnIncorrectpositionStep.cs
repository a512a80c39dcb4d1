/*
 * Picks an object, a placed one first, and searches a fixed grid of points for its drop spot.
 */
namespace PutAway.Game.Testing;

/// <summary>Takes each placed object out to the open spot of the view farthest from all its places.</summary>
public sealed class WinOnIncorrectpositionStep : SolvingStep<WinOnIncorrectposition>
{
    public override bool IsDone(WinOnIncorrectposition w, SolverContext context) =>
        w.WinConditionPass && w.pickupObjects.All(o => !o.Exists() || !o.IsPlacedCorrect);

    public override SolverMove? NextMove(WinOnIncorrectposition w, SolverContext context)
    {
        // With no placed object to take, the first takeable one is moved instead.
        var o = w.pickupObjects.FirstOrDefault(o => Drags.CanTake(o) && o.IsPlacedCorrect)
                ?? w.pickupObjects.FirstOrDefault(Drags.CanTake);
        return o == null ? null : Drags.ToPoint(o, AwayFromPlaces(o, context), "away from its places", context);
    }

    private static Vector2 AwayFromPlaces(PickupObject o, SolverContext context)
    {
        var camera = context.FindInScene<Camera>().FirstOrDefault();
        var half = camera?.orthographicSize ?? 4f;
        var best = o.Owner.Position2D;
        var bestDistance = -1f;
        for (var x = -2; x <= 2; x++)
            for (var y = -3; y <= 3; y++)
            {
                // With half at 4, the grid spans -2 to 2 across and -3 to 3 up, in steps of 1
                // around the world origin.
                var p = new Vector2(x * 0.5f * half * 0.5f, y * 0.25f * half);
                // The smallest distance less Threshold over the object's places; without places it
                // is MaxValue, so the first free point wins.
                var d = o.correctPositions.Where(c => c.Exists()).Select(c => Vector2.Distance(c.Position, p) - c.Threshold)
                    .DefaultIfEmpty(float.MaxValue).Min();
                // Points where picking hits something are rejected; if none qualifies, the
                // object's own position is returned.
                if (d > bestDistance && o.Runtime.Physics.Pick(p) == null)
                {
                    best = p;
                    bestDistance = d;
                }
            }
        return best;
    }
}
