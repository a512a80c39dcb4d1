namespace PutAway.Game.Testing;

/// <summary>
/// Solves a sliding-tile grid by a breadth-first search over its arrangements, with the taps' own rule (a tile
/// takes the first gap of up, down, left, right), and taps the first tile of the shortest way (with the keys: Tab to it and Enter). A grid that
/// already stands right but has not reported gets one tap that moves nothing, or a move and its way back.
/// </summary>
public sealed class TagsLevelConditionStep : SolvingStep<TagsLevelCondition>
{
    /// <summary>Arrangements searched before the solver gives up on a grid (a 3 x 3 grid has 181 440).</summary>
    public const int MaxStates = 500_000;

    private static readonly (int Di, int Dj)[] Offsets = [(0, 1), (0, -1), (-1, 0), (1, 0)];

    public override bool IsDone(TagsLevelCondition c, SolverContext context) => c.IsDone;

    public override bool IsBusy(TagsLevelCondition c) => c.IsGliding;

    public override SolverMove? NextMove(TagsLevelCondition c, SolverContext context)
    {
        if (c.IsDone || !c.Owner.ActiveInHierarchy) return null;
        if (FirstTap(c) is not { } cell || c.TileAt(cell.I, cell.J) is not { } tile) return null;
        if (context.Steps.UsesKeys) return new SolverMove($"slide {tile.Owner.Name} (keys)", Keys.TapMechanic(tile, context));
        return new SolverMove($"slide {tile.Owner.Name}", Tap(tile, context));
    }

    public override string WhyStuck(TagsLevelCondition c, SolverContext context) =>
        $"the tiles of {c.Owner.Name} cannot be slid into their picture";

    /// <summary>The cell to tap next, or null when the target cannot be reached.</summary>
    public static (int I, int J)? FirstTap(TagsLevelCondition c)
    {
        var (x, y) = (c.SizeX, c.SizeY);
        var tiles = new List<TagButton>();
        int[] Read(Func<int, int, TagButton?> at)
        {
            var s = new int[x * y];
            for (var i = 0; i < x; i++)
            for (var j = 0; j < y; j++)
            {
                var t = at(i, j);
                if (t != null && !tiles.Contains(t)) tiles.Add(t);
                s[i * y + j] = t == null ? -1 : tiles.IndexOf(t);
            }
            return s;
        }
        var start = Read(c.TileAt);
        var goal = Read(c.TargetAt);
        if (start.SequenceEqual(goal)) return StillTap(start, x, y);
        var seen = new Dictionary<string, (string Parent, int Cell)> { [Key(start)] = ("", -1) };
        var queue = new Queue<int[]>();
        queue.Enqueue(start);
        var goalKey = Key(goal);
        while (queue.Count > 0 && seen.Count < MaxStates)
        {
            var s = queue.Dequeue();
            var key = Key(s);
            for (var k = 0; k < s.Length; k++)
            {
                if (Slide(s, k, x, y) is not { } next) continue;
                var nextKey = Key(next);
                if (!seen.TryAdd(nextKey, (key, k))) continue;
                if (nextKey == goalKey) return FirstOf(seen, nextKey, y);
                queue.Enqueue(next);
            }
        }
        return null;
    }

    // Walks back from the goal to the move made from the start.
    private static (int, int) FirstOf(Dictionary<string, (string Parent, int Cell)> seen, string key, int y)
    {
        while (true)
        {
            var (parent, cell) = seen[key];
            if (seen[parent].Cell < 0) return (cell / y, cell % y);
            key = parent;
        }
    }

    private static (int, int)? StillTap(int[] s, int x, int y)
    {
        var any = -1;
        for (var k = 0; k < s.Length; k++)
        {
            if (s[k] < 0) continue;
            if (Slide(s, k, x, y) == null) return (k / y, k % y);
            any = any < 0 ? k : any;
        }
        return any < 0 ? null : (any / y, any % y);
    }

    /// <summary>The arrangement after tapping cell k, or null when its tile cannot move (or it is a gap).</summary>
    private static int[]? Slide(int[] s, int k, int x, int y)
    {
        if (s[k] < 0) return null;
        var (i, j) = (k / y, k % y);
        foreach (var (di, dj) in Offsets)
        {
            var (ni, nj) = (i + di, j + dj);
            if (ni < 0 || nj < 0 || ni >= x || nj >= y || s[ni * y + nj] >= 0) continue;
            var next = (int[])s.Clone();
            next[ni * y + nj] = s[k];
            next[k] = -1;
            return next;
        }
        return null;
    }

    private static string Key(int[] s) => string.Join(',', s);

    private static IEnumerator<Wait> Tap(TagButton tile, SolverContext context)
    {
        if (GrabPoint.Find(tile) is not { } at)
        {
            context.Fail($"{tile.Owner.Name} cannot be tapped: something else is picked at every point of it");
            yield break;
        }
        context.Pointer.Press(at);
        yield return Wait.NextFrame;
        context.Pointer.Release(at);
        yield return Wait.NextFrame;
    }
}
