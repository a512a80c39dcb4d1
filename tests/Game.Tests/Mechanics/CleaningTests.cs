/*
 * Checks coins that taps make dirtier and a rag makes cleaner, and the win condition that compares
 * a row of them with allowed patterns. Each test builds its world in the PlayWorld.Load callback,
 * which also fills the local variables used afterwards, then acts through the pointer and reads
 * Dirty. Wipe moves the rag through a list of points, and each crossing of a coin should cost it
 * one level. The solver tests at the end leave the choice of moves to LevelSolver.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public sealed class CleaningTests
{
    private static readonly Vector2 Left = new(-3, 0);
    private static readonly Vector2 Right = new(3, 0);

    [Theory]
    [InlineData(0, 1)]   // a tap adds a level
    [InlineData(2, 3)]
    [InlineData(3, 3)]   // the dirtiest stays the dirtiest, and still reports
    public void A_tap_adds_dirt_up_to_the_dirtiest_sprite_and_always_reports(int start, int expected)
    {
        DirtyCoin coin = null!;
        using var w = PlayWorld.Load(w => coin = w.Coin("Coin", Vector2.Zero, levels: 4, start: start));
        var raised = 0;
        coin.OnChange.AddListener(() => raised++);

        w.Host.Press(Vector2.Zero);
        w.Host.Step();
        w.Host.Release(Vector2.Zero);
        w.Host.Step();

        Assert.Equal(expected, coin.Dirty);
        Assert.Equal(1, raised);
        // The level doubles as the index into coins, so four levels run from 0 to 3.
        Assert.Same(coin.coins[expected], coin.GetComponent<SpriteVisual>()!.sprite);
    }

    [Fact]
    public void A_coin_that_taps_cannot_dirty_ignores_taps()
    {
        DirtyCoin coin = null!;
        using var w = PlayWorld.Load(w => coin = w.Coin("Coin", Vector2.Zero, start: 1, tapToDirty: false));
        w.Host.Press(Vector2.Zero);
        w.Host.Step(2);
        w.Host.Release(Vector2.Zero);
        w.Host.Step();
        Assert.Equal(1, coin.Dirty);
    }

    [Theory]
    [InlineData(6)]   // a slow pass: the rag is seen on the coin
    [InlineData(1)]   // faster than a frame: the rag jumps from one side to the other
    public void Each_pass_of_the_rag_over_a_coin_wipes_one_level(int framesPerPass)
    {
        DirtyCoin coin = null!;
        Rag rag = null!;
        using var w = PlayWorld.Load(w =>
        {
            coin = w.Coin("Coin", Vector2.Zero, levels: 4, start: 3);
            rag = w.Rag(Left);
        });

        // The rag begins on the left, so this is one crossing, 3 to 2; the next call crosses
        // twice, down to 0.
        w.Wipe(rag, framesPerPass, Right);
        Assert.Equal(2, coin.Dirty);

        w.Wipe(rag, framesPerPass, Left, Right);   // back and forth: two more passes
        Assert.Equal(0, coin.Dirty);

        w.Wipe(rag, framesPerPass, Left);   // a clean coin stays clean
        Assert.Equal(0, coin.Dirty);
    }

    [Fact]
    public void A_rag_lingering_on_a_coin_wipes_once_and_again_only_after_leaving()
    {
        DirtyCoin coin = null!;
        Rag rag = null!;
        using var w = PlayWorld.Load(w =>
        {
            coin = w.Coin("Coin", Vector2.Zero, levels: 4, start: 3);
            rag = w.Rag(Left);
        });
        w.Host.Press(Left);
        w.Host.Step();
        // After reaching the coin the rag only shifts by a few tenths and never leaves it, so all
        // these moves count as one pass.
        foreach (var x in new[] { -1.5f, 0f, 0.1f, -0.1f, 0.2f, 0f })
        {
            w.Host.MoveTo(new Vector2(x, 0));
            w.Host.Step(3);
        }
        Assert.Equal(2, coin.Dirty);

        // Moving out to 3 takes the rag clear of the coin, so coming back to 0 counts as a new
        // pass, 2 to 1.
        foreach (var x in new[] { 1.5f, 3f, 1.5f, 0f })
        {
            w.Host.MoveTo(new Vector2(x, 0));
            w.Host.Step(3);
        }
        w.Host.Release(Vector2.Zero);
        w.Host.Step();
        Assert.Equal(1, coin.Dirty);
    }

    [Fact]
    public void The_rag_follows_the_pointer_cycles_its_frames_and_glides_home_on_release()
    {
        Rag rag = null!;
        using var w = PlayWorld.Load(w => rag = w.Rag(Left, backToStart: true));
        var visual = rag.GetComponent<SpriteVisual>()!;
        var resting = visual.sprite;

        // Grabbed 0.2 to the right of its centre; the rag keeps that offset, so a pointer at (1.2,
        // 2) puts it at (1, 2).
        w.Host.Press(Left + new Vector2(0.2f, 0));
        w.Host.Step();
        w.Host.MoveTo(new Vector2(1.2f, 2));
        w.Host.Step();
        Assert.True(rag.IsHeld);
        AssertNear(new Vector2(1f, 2f), rag.Owner.Position2D);   // keeps where it was grabbed
        Assert.Contains(visual.sprite, rag.sprites);

        w.Host.Release(new Vector2(1.2f, 2));
        w.Host.Step();
        Assert.Same(resting, visual.sprite);
        w.Host.StepSeconds(1f);
        AssertNear(Left, rag.Owner.Position2D);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    [Fact]
    public void A_pattern_of_dirt_wins_and_spoiling_it_afterwards_unpasses()
    {
        DirtyCoin[] coins = null!;
        Rag rag = null!;
        WinOnCorrectCoinsDirty win = null!;
        using var w = PlayWorld.Load(w =>
        {
            // The coins stand in a column two units apart, and the rag starts level with C, so its
            // horizontal passes wipe C alone.
            coins = [w.Coin("A", new(0, 2), start: 1), w.Coin("B", new(0, 0), start: 1), w.Coin("C", new(0, -2), start: 3)];
            rag = w.Rag(new(-3, -2));
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectCoinsDirty>();
            win.dirtyCoins = coins;
            win.winSequences = [new() { winDirties = [0, 0, 0] }, new() { winDirties = [1, 1, 1] }];
        });
        var wins = 0;
        win.OnWin.AddListener((_, _) => wins++);

        w.Wipe(rag, 4, new Vector2(3, -2));
        // One pass leaves 1, 1, 2, which matches neither pattern; the second makes it 1, 1, 1, and
        // any one matching pattern is enough.
        Assert.False(win.WinConditionPass);
        w.Wipe(rag, 4, new Vector2(-3, -2));

        Assert.True(win.WinConditionPass);
        Assert.Equal(1, wins);

        // A tap on A makes it dirtier, so the row no longer reads 1, 1, 1.
        w.Host.Press(new(0, 2));
        w.Host.Step();
        w.Host.Release(new(0, 2));
        w.Host.Step();
        Assert.False(win.WinConditionPass);
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, true)]
    [InlineData(new[] { 2, 1 }, false)]
    [InlineData(new[] { 1 }, false)]
    [InlineData(new[] { 1, 2, 0 }, false)]
    public void A_sequence_matches_only_the_same_values_in_the_same_order(int[] other, bool equal)
    {
        var s = new WinOnCorrectCoinsDirty.WinSequence { winDirties = [1, 2] };
        Assert.Equal(equal, s.IsEqual(other));
        // AsEnumerable changes only the static type, so the same values also go through the
        // comparison that accepts an IEnumerable.
        Assert.Equal(equal, s.IsEqual(other.AsEnumerable()));
    }
}

/// <summary>
/// Runs the solver with a rag that stays where it is dropped and with one that returns home, since
/// the same moves must work for both.
/// </summary>
public sealed class CleaningSolverTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_solver_wipes_and_taps_a_row_of_coins_into_the_nearest_pattern(bool backToStart)
    {
        DirtyCoin[] coins = null!;
        WinOnCorrectCoinsDirty win = null!;
        using var w = PlayWorld.Load(w =>
        {
            // From 3, 0, 2 the pattern 0, 3, 0 is eight levels away (3 + 3 + 2), while 2, 1, 2 is
            // only two away.
            coins = [w.Coin("A", new(-2, 1), start: 3), w.Coin("B", new(0, 1), start: 0), w.Coin("C", new(2, 1), start: 2)];
            w.Rag(new(-4, -3), backToStart);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectCoinsDirty>();
            win.dirtyCoins = coins;
            // The second pattern is nearer: one wipe of A (an odd count: the rag ends on the far side), one tap of B.
            win.winSequences = [new() { winDirties = [0, 3, 0] }, new() { winDirties = [2, 1, 2] }];
            w.Scene.CreateObject("NextLevel").AddComponent<NextLevel>().winConditions = [win];
        });

        var solver = LevelSolver.Solve(w.Host);

        Assert.True(solver.Failure == null, solver.Failure);
        // C already stands at 2 and needs no move. Moves are compared in order, so the wipe must
        // come before the tap.
        Assert.Equal(["wipe A x1", "tap B"], solver.Moves);
        // Reading the coins themselves also shows that wiping A left its neighbours alone.
        Assert.Equal([2, 1, 2], coins.Select(c => c.Dirty));
        Assert.True(win.WinConditionPass);
    }
}
