/*
 * Plays the coin jar level from its real scene and proves that it can be won in two ways. The
 * solver reaches a pattern of bright and dirty coins, and a hand-driven rag wipes the whole row
 * bright. Both load the scene through `LevelRun`, act through its host and then wait for
 * `NextLevel` to report the win.
 */
using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

public class CoinJarLevelTests
{
    private const string Scene = "scenes/extra/level20.scene.json";

    /// <summary>
    /// A portrait and a landscape view, since the pointer positions must work in both.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void The_solver_polishes_the_coins_into_the_pattern_and_wins(int width, int height)
    {
        using var run = LevelRun.Load(Scene, width, height);
        Assert.Empty(run.Host.Log.Errors);
        var coins = run.Find<DirtyCoin>().ToList();
        Assert.Equal(5, coins.Count);

        var solver = run.Solve();

        Assert.True(solver.Failure == null, $"{solver.Failure}\nMoves: {string.Join("; ", solver.Moves)}\n{run.Host.Log}");
        run.Host.StepUntil(() => run.NextLevel.IsWon, 300);
        Assert.True(run.NextLevel.IsWon);
        // The values follow the order in which `Find` returned the coins, so reordering them in
        // the scene can break this line.
        Assert.Equal([0, 3, 0, 3, 0], coins.Select(c => c.Dirty));
        Assert.Empty(run.Host.Log.Errors);
    }

    [Fact]
    public void Wiping_every_coin_bright_with_the_rag_is_the_other_way_to_win()
    {
        using var run = LevelRun.Load(Scene);
        var coins = run.Find<DirtyCoin>().ToList();
        var rag = run.Find<Rag>().Single();
        var host = run.Host;
        var at = rag.Owner.Position2D;
        host.Press(at);
        host.Step();
        foreach (var coin in coins)
        {
            var below = new Vector2(coin.Owner.Position2D.X, -1f);
            var above = new Vector2(coin.Owner.Position2D.X, 1.3f);
            // Gives five stops per coin: below, above, below, above, below. The rag crosses the
            // coin four times and ends under the row, so it moves on to the next coin without
            // touching the one above.
            foreach (var p in new[] { below }.Concat(Enumerable.Repeat(new[] { above, below }, 2).SelectMany(x => x)))
            {
                host.MoveTo(p);
                host.Step(2);
            }
        }
        host.Release();
        host.StepUntil(() => run.NextLevel.IsWon, 300);

        Assert.All(coins, c => Assert.Equal(0, c.Dirty));
        Assert.True(run.NextLevel.IsWon);
    }
}
