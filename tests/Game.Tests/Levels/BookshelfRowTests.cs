namespace PutAway.Game.Tests.Levels;

public class BookshelfRowTests
{
    // Inner faces of the two bookends on the middle board, where the row of books stands (centres at y 0).
    private const float LeftBookend = -1.76f, RightBookend = 1.76f;

    public enum Spot { NextToTheLastFromTheLeft, NextToTheLastFromTheRight, Middle, RightBookend, LeftBookend }

    [Theory]
    [InlineData(Spot.NextToTheLastFromTheLeft, false)]
    [InlineData(Spot.NextToTheLastFromTheLeft, true)]
    [InlineData(Spot.NextToTheLastFromTheRight, false)]
    [InlineData(Spot.Middle, false)]
    [InlineData(Spot.RightBookend, true)]
    [InlineData(Spot.LeftBookend, false)]
    public void Books_dropped_anywhere_between_the_bookends_all_stand_in_a_row_that_wins_in_rainbow_order(Spot spot, bool reversed)
    {
        using var run = LevelRun.Load("scenes/levels/level03.scene.json");
        run.Host.StepSeconds(1f);
        // In rainbow order, one of the orders that win the level.
        var byName = run.Find<PickupObject>().ToDictionary(o => o.Owner.Name);
        string[] rainbow = ["BookRed", "BookYellow", "BookGreen", "BookTeal", "BookBlue", "BookPurple"];
        var books = rainbow.Select(n => byName[n]).ToList();
        if (reversed) books.Reverse();

        var filled = 0f;
        foreach (var book in books)
        {
            var x = spot switch
            {
                Spot.NextToTheLastFromTheLeft => LeftBookend + filled + book.XSize / 2,
                Spot.NextToTheLastFromTheRight => RightBookend - filled - book.XSize / 2,
                Spot.Middle => 0f,
                Spot.RightBookend => RightBookend - book.XSize / 2,
                _ => LeftBookend + book.XSize / 2,
            };
            filled += book.XSize;
            DragTo(run, book, new Vector2(x, 0.1f));
            Assert.True(book.IsPlacedCorrect, $"{book.Owner.Name} dropped at x {x:0.00} did not go onto the shelf");
        }

        Assert.All(books, b => Assert.True(b.IsPlacedCorrect, $"{b.Owner.Name} was pushed off the row"));
        // Side by side between the bookends, standing on the board: no book inside another or on a bookend.
        var row = books.OrderBy(b => b.Owner.Position.X).ToList();
        Assert.True(row[0].Owner.Position.X - row[0].XSize / 2 >= LeftBookend - 0.01f, $"{row[0].Owner.Name} stands on the left bookend");
        Assert.True(row[^1].Owner.Position.X + row[^1].XSize / 2 <= RightBookend + 0.01f, $"{row[^1].Owner.Name} stands on the right bookend");
        for (var i = 1; i < row.Count; i++)
        {
            var gap = row[i].Owner.Position.X - row[i].XSize / 2 - (row[i - 1].Owner.Position.X + row[i - 1].XSize / 2);
            Assert.True(gap is > -0.005f and < 0.05f, $"{row[i - 1].Owner.Name} and {row[i].Owner.Name} are {gap:0.000} apart");
        }
        Assert.All(books, b => Assert.Equal(0f, b.Owner.Position.Y, 0.01f));
        // The row wins when it came out in rainbow order, either way round; dropped all in one spot it may not.
        var names = row.Select(b => b.Owner.Name).ToList();
        if (names.SequenceEqual(rainbow) || names.SequenceEqual(rainbow.Reverse())) run.Host.StepUntil(() => run.NextLevel.IsWon, 300);
        else
        {
            run.Host.StepSeconds(2f);
            Assert.False(run.NextLevel.IsWon, $"a row in no accepted order ({string.Join(", ", names)}) won");
        }
    }

    private static void DragTo(LevelRun run, PickupObject book, Vector2 to)
    {
        var grab = GrabPoint.Find(book) ?? throw new InvalidOperationException($"{book.Owner.Name} cannot be grabbed");
        run.Host.Drag(grab, to - (book.Owner.Position2D - grab), 8);
        run.Host.StepSeconds(1.5f);
    }
}
