/*
 * Builds a pile of three books by dragging each to its first correct position, then takes it apart
 * from the top, trying the covered books before each removal. Both halves go through DragTo, which
 * lets the scene settle before the result is read.
 */
namespace PutAway.Game.Tests.Levels;

public class DeskBookPileTests
{
    [Fact]
    public void Book_pile_comes_apart_only_from_the_top()
    {
        using var run = LevelRun.Load("scenes/levels/level09.scene.json");
        run.Host.StepSeconds(1f);
        var books = new[] { "BigBook", "MediumBook", "SmallBook" }
            .Select(n => run.Find<PickupObject>().Single(o => o.Owner.Name == n)).ToArray();
        foreach (var book in books)
        {
            DragTo(run, book, book.correctPositions[0].Position);
            Assert.True(book.IsPlacedCorrect, $"{book.Owner.Name} did not go onto the pile");
        }

        // Top down: each try on a book still under another leaves the pile as it is.
        for (var top = 2; top >= 0; top--)
        {
            // With top at 2, books 0 and 1 are tried; with top at 1, book 0; with top at 0, none.
            for (var below = 0; below < top; below++)
            {
                DragTo(run, books[below], new Vector2(-1.2f, 3f));
                Assert.True(books[below].IsPlacedCorrect, $"{books[below].Owner.Name} came out from under {books[top].Owner.Name}");
            }
            DragTo(run, books[top], new Vector2(-1.2f, 3f));
            Assert.False(books[top].IsPlacedCorrect, $"{books[top].Owner.Name} stayed on the pile");
        }
    }

    private static void DragTo(LevelRun run, PickupObject book, Vector2 to)
    {
        var grab = GrabPoint.Find(book) ?? throw new InvalidOperationException($"{book.Owner.Name} cannot be grabbed");
        // The pointer holds the book at grab, so its target keeps that offset from the centre.
        run.Host.Drag(grab, to - (book.Owner.Position2D - grab), 8);
        run.Host.StepSeconds(2f);
    }
}
