namespace PutAway.Game.Testing;

/// <summary>
/// Brings the coins to the winning pattern that takes the fewest actions: a coin too dirty is wiped by holding a
/// rag and passing it up and down over the coin, once per level; a coin too clean is tapped when taps add dirt.
/// Coins are expected in rows with room for the rag above and below them. With the keys, a tap is Tab to the
/// coin and Enter, and the rag is taken with Enter and rubbed along the same way with the arrows.
/// </summary>
public sealed class WinOnCorrectCoinsDirtyStep : SolvingStep<WinOnCorrectCoinsDirty>
{
    /// <summary>Gap, in world units, between the rag and the coin before and after each pass.</summary>
    public const float Clearance = 0.3f;

    // Patterns of the same coins are other ways to win the same level: once one of them holds, the rest are done.
    public override bool IsDone(WinOnCorrectCoinsDirty w, SolverContext context) =>
        w.WinConditionPass
        || context.FindInScene<WinOnCorrectCoinsDirty>().Any(o => o != w && o.WinConditionPass && o.dirtyCoins.SequenceEqual(w.dirtyCoins));

    public override SolverMove? NextMove(WinOnCorrectCoinsDirty w, SolverContext context)
    {
        if (Target(w) is not { } target) return null;
        var keys = context.Steps.UsesKeys;
        for (var i = 0; i < w.dirtyCoins.Length; i++)
        {
            var coin = w.dirtyCoins[i];
            if (!coin.Exists() || coin.Dirty == target[i]) continue;
            if (coin.Dirty < target[i])
                return new SolverMove($"tap {coin.Owner.Name}{(keys ? " (keys)" : "")}", keys ? TapWithKeys(coin, target[i] - coin.Dirty, context) : Tap(coin, target[i] - coin.Dirty, context));
            if (context.FindInScene<Rag>().FirstOrDefault(r => r.Owner.ActiveInHierarchy) is not { } rag) return null;
            return new SolverMove($"wipe {coin.Owner.Name} x{coin.Dirty - target[i]}{(keys ? " (keys)" : "")}", Wipe(rag, coin, coin.Dirty - target[i], context));
        }
        return null;
    }

    public override string WhyStuck(WinOnCorrectCoinsDirty w, SolverContext context) =>
        Target(w) == null ? "no winning pattern can be reached (taps cannot add the dirt it needs)" : "no rag to wipe with";

    /// <summary>The reachable pattern with the fewest taps and passes, the first of equals; null when none is.</summary>
    private static int[]? Target(WinOnCorrectCoinsDirty w)
    {
        int[]? best = null;
        var bestCost = int.MaxValue;
        foreach (var s in w.winSequences)
        {
            if (s.winDirties.Length != w.dirtyCoins.Length) continue;
            var cost = 0;
            for (var i = 0; i < s.winDirties.Length && cost < int.MaxValue; i++)
            {
                var c = w.dirtyCoins[i];
                if (!c.Exists()) { cost = int.MaxValue; break; }
                var d = s.winDirties[i] - c.Dirty;
                if (d > 0 && !c.canTouchToDirty || s.winDirties[i] >= c.coins.Length) cost = int.MaxValue;
                else cost += Math.Abs(d);
            }
            if (cost < bestCost) (best, bestCost) = (s.winDirties, cost);
        }
        return best;
    }

    private static IEnumerator<Wait> Tap(DirtyCoin coin, int times, SolverContext context)
    {
        if (GrabPoint.Find(coin) is not { } at)
        {
            context.Fail($"{coin.Owner.Name} cannot be tapped: something else is picked at every point of it");
            yield break;
        }
        for (var i = 0; i < times; i++)
        {
            context.Pointer.Press(at);
            yield return Wait.NextFrame;
            context.Pointer.Release(at);
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> TapWithKeys(DirtyCoin coin, int times, SolverContext context)
    {
        if (Keys.Play(context) is not { } play) yield break;
        for (var f = Keys.Focus(coin, play, context); f.MoveNext();) yield return f.Current;
        for (var i = 0; i < times && context.Failure == null; i++)
            for (var w = Keys.Work(coin.Runtime, GameButton.Confirm, play); w.MoveNext();) yield return w.Current;
    }

    private static IEnumerator<Wait> Wipe(Rag rag, DirtyCoin coin, int passes, SolverContext context)
    {
        if (GrabPoint.Find(rag) is not { } grab)
        {
            context.Fail($"{rag.Owner.Name} cannot be grabbed: something else is picked at every point of it");
            yield break;
        }
        var pointer = context.Pointer;
        var offset = rag.Owner.Position2D - grab;
        var ragBox = rag.GetComponent<Collider2D>()?.Bounds.Size ?? Vector2.Zero;
        var coinBox = coin.GetComponent<Collider2D>()?.Bounds ?? new RectangleF(coin.Owner.Position2D.X, coin.Owner.Position2D.Y, 0, 0);
        var reach = ragBox.Y / 2 + Clearance;
        var below = new Vector2(coinBox.Center.X, coinBox.Bottom - reach) - offset;
        var above = new Vector2(coinBox.Center.X, coinBox.Top + reach) - offset;
        var start = coin.Dirty;

        // From the side of the row the rag is on: along a lane clear of the coins, then up and down over the
        // coin, one pass per level. A rag that glides home comes back round the coin's side after an odd count,
        // so that its way home does not cross the row.
        var fromAbove = rag.Owner.Position2D.Y > coinBox.Center.Y;
        var near = fromAbove ? above : below;
        var far = fromAbove ? below : above;
        var side = coinBox.Right + ragBox.X / 2 + Clearance - offset.X;
        var waypoints = new List<Vector2> { new(grab.X, near.Y), near };
        for (var i = 0; i < passes; i++) waypoints.Add(i % 2 == 0 ? far : near);
        if (passes % 2 == 1 && rag.backToStart) waypoints.AddRange([new Vector2(side, far.Y), new Vector2(side, near.Y), near]);
        if (context.Steps.UsesKeys)
        {
            for (var k = WipeWithKeys(rag, grab, waypoints, context); k.MoveNext();) yield return k.Current;
            if (coin.Dirty >= start) context.Fail($"wiping {coin.Owner.Name} with {rag.Owner.Name} took no dirt off");
            yield break;
        }
        pointer.Press(grab);
        yield return Wait.NextFrame;
        if (!rag.IsHeld)
        {
            pointer.Release(grab);
            context.Fail($"{rag.Owner.Name} did not react to the pointer");
            yield break;
        }
        var at = grab;
        var frames = Math.Max(1, context.DragFrames);
        foreach (var target in waypoints)
        {
            for (var f = 1; f <= frames; f++)
            {
                pointer.MoveTo(Vector2.Lerp(at, target, f / (float)frames));
                yield return Wait.NextFrame;
            }
            at = target;
        }
        pointer.Release(at);
        yield return Wait.NextFrame;
        if (coin.Dirty >= start) context.Fail($"wiping {coin.Owner.Name} with {rag.Owner.Name} took no dirt off");
    }

    // The same way with the arrows: every leg of it runs along one axis.
    private static IEnumerator<Wait> WipeWithKeys(Rag rag, Vector2 grab, List<Vector2> waypoints, SolverContext context)
    {
        if (Keys.Play(context) is not { } play) yield break;
        var runtime = rag.Runtime;
        for (var f = Keys.Focus(rag, play, context); f.MoveNext();) yield return f.Current;
        if (context.Failure != null) yield break;
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
        if (!rag.IsHeld)
        {
            context.Fail($"Enter did not take {rag.Owner.Name}");
            yield break;
        }
        var at = grab;
        foreach (var target in waypoints)
        {
            for (var c = Keys.Carry(runtime, target - at, play); c.MoveNext();) yield return c.Current;
            at = target;
        }
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
    }
}
