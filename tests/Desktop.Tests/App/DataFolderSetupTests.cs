/*
 * Checks how the game gets hold of its data folder, using real folders and locks. The first test
 * opens good and unusable paths and follows the outcome into the preference store and the console.
 * The second opens one folder twice, lets the later opener signal the first, and then shows that
 * disposing the holder frees the folder.
 */
using PutAway.App;
using PutAway.Engine.Desktop;

namespace PutAway.Desktop.Tests.App;

[Collection(ConsoleCollection.Name)]
public sealed class DataFolderSetupTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("putaway-datafolder-").FullName;

    /// <summary>
    /// A null problem means the folder must work. An empty string means some problem must be
    /// reported, whatever its wording, and a longer text must appear in the message.
    /// </summary>
    [Theory]
    [InlineData("fresh folder", null)]
    [InlineData("path is a file", "it is a file, not a folder")]
    [InlineData("parent is a file", "")]
    [InlineData("under /proc", "")]
    public void A_folder_that_cannot_be_used_is_said_once_and_the_game_plays_without_saving(string setup, string? problem)
    {
        var folder = setup switch
        {
            "path is a file" => Path.Combine(_root, "file"),
            "parent is a file" => Path.Combine(_root, "file", "putaway"),
            "under /proc" => "/proc/putaway-" + Guid.NewGuid().ToString("N"),
            _ => Path.Combine(_root, "new", "putaway"),
        };
        // Written in every case, though only the two "is a file" setups point at it. With "parent
        // is a file" the folder would have to be created beneath a plain file, which cannot be
        // done.
        File.WriteAllText(Path.Combine(_root, "file"), "");
        var console = new StringWriter();
        var error = Console.Error;
        Console.SetError(console);
        try
        {
            using var data = DataFolderSetup.Open(folder);
            var prefs = data.CreatePreferences();

            Assert.Equal(problem == null, data.Problem == null);
            if (problem is { Length: > 0 }) Assert.Contains(problem, data.Problem);
            Assert.False(data.HeldByAnother);
            if (problem == null)
            {
                Assert.IsType<FilePreferenceStore>(prefs);
                Assert.Equal(folder, data.Folder);
                Assert.Empty(console.ToString());
            }
            else
            {
                Assert.Equal(data.Problem, prefs.SaveProblem);
                // The game still gets a folder, only not the one asked for, and the preference
                // store carries the same problem text.
                Assert.NotEqual(folder, data.Folder);
                var line = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.Contains("playing without saving", line);
            }
        }
        finally
        {
            Console.SetError(error);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData(42)]
    public void A_second_game_on_the_same_folder_finds_it_held_and_asks_the_first_to_come_forward(int? fromNotification)
    {
        var folder = Path.Combine(_root, "shared");
        using (var first = DataFolderSetup.Open(folder))
        {
            var raised = new ManualResetEventSlim();
            // Neither case sends -1, so a null at the end must have come through the callback. The
            // value is stored before the event is set, so the waiting test reads the finished
            // result.
            int? handedOver = -1;
            first.Lock!.Listen(n => { handedOver = n; raised.Set(); });
            using (var second = DataFolderSetup.Open(folder))
            {
                Assert.True(second.HeldByAnother);
                Assert.Null(second.Lock);
                // The second instance has no lock to speak through, so the request goes by folder
                // path alone.
                InstanceLock.AskToRaise(folder, fromNotification);
            }
            // The callback need not have run by the time AskToRaise returns, so the test waits up
            // to five seconds for it.
            Assert.True(raised.Wait(TimeSpan.FromSeconds(5)), "the first game was not asked to come forward");
            // The notification a click started the second game with is the first game's to report.
            Assert.Equal(fromNotification, handedOver);
        }

        // The first holder was disposed at the end of the block above, so the same folder must
        // open with a lock again.
        using var later = DataFolderSetup.Open(folder);
        Assert.False(later.HeldByAnother);
        Assert.NotNull(later.Lock);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
