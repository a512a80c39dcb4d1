namespace PutAway.Game.Testing;

/// <summary>The next drag of a named object into its named place; a last put-down re-checks a complete set.</summary>
internal static class PairMoves
{
    public static SolverMove? Next(ItemPosPair[] pairs, SolverContext context)
    {
        foreach (var pair in pairs)
            if (!pair.IsCorrect() && Drags.CanTake(pair.item!) && Drags.IsOpen(pair.correctPosition!))
                return Drags.ToPlace(pair.item!, pair.correctPosition!, context);
        var last = pairs.LastOrDefault(p => p.item.Exists() && Drags.CanTake(p.item));
        return last == null ? null : Drags.ToPlace(last.item!, last.correctPosition!, context);
    }
}
