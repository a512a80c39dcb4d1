/*
 * Checks the command line at two depths. Most tests call CommandLine.Parse alone and look at the
 * options it returns or the UsageException it throws. The last one runs GameApp.Run, because some
 * arguments can be judged only against the build's scenes or the disk, and there the exit status,
 * the single error line and the untouched data folder count. That test swaps Console.Error, which
 * is why the class belongs to the console collection.
 */
using PutAway.App;

namespace PutAway.Desktop.Tests.App;

[Collection(ConsoleCollection.Name)]
public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_into_the_options()
    {
        var o = CommandLine.Parse([
            "--data-dir", "/tmp/d", "--scene", "Level 3", "--seed", "-7", "--size", "1280x800", "--screenshot", "out.PNG",
            "--frames", "30", "--volume", "0.25", "--debug-view", "--solve", "--level-only", "--from-notification", "7",
            "--option", "height",
        ]);
        // The whole options object is compared, so an argument that also changed some other option
        // would fail here too.
        Assert.Equal(new CommandLineOptions
        {
            DataDir = "/tmp/d", Scene = "Level 3", Seed = -7, Width = 1280, Height = 800, Screenshot = "out.PNG", Frames = 30,
            Volume = 0.25f, DebugView = true, Solve = true, LevelOnly = true, FromNotification = 7, Option = "height",
        }, o);
    }

    [Fact]
    public void Record_replay_and_watch_are_read_into_the_options()
    {
        // Options not named in the expected object must keep their defaults, which also shows that
        // watching, recording and replaying do not switch each other on.
        Assert.Equal(new CommandLineOptions { Watch = true, Scene = "Level14" }, CommandLine.Parse(["--watch", "--scene", "Level14"]));
        Assert.Equal(new CommandLineOptions { Record = "run.replay", Seed = 3, Frames = 9 },
            CommandLine.Parse(["--record", "run.replay", "--seed", "3", "--frames", "9"]));
        Assert.Equal(new CommandLineOptions { Replay = "run.replay", DataDir = "d" }, CommandLine.Parse(["--replay", "run.replay", "--data-dir", "d"]));
    }

    /// <summary>
    /// Null means the option was left open. A screenshot without --frames gives 1 frame, while an
    /// explicit count wins, as in the last case with 9. The size accepts a capital X and goes up to
    /// 16384 a side; 16385 is among the refused values below.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null, null)] // no size: the window fits the screen
    [InlineData(new[] { "--screenshot", "a.png" }, null, null, 1)]
    [InlineData(new[] { "--size", "64X64", "--frames", "2" }, 64, 64, 2)]
    [InlineData(new[] { "--size", "16384x16384", "--screenshot", "a.png", "--frames", "9" }, 16384, 16384, 9)]
    public void Defaults_and_derived_values(string[] args, int? width, int? height, int? frames)
    {
        var o = CommandLine.Parse(args);
        Assert.Equal((width, height, frames), (o.Width, o.Height, o.Frames));
    }

    /// <summary>
    /// Only --data-dir may stand beside this option; the refused cases below pair it with --frames
    /// and --scene.
    /// </summary>
    [Theory]
    [InlineData("--write-shapes")]
    [InlineData("--write-shapes", "--data-dir", "d")]
    public void Write_shapes_runs_alone_or_with_a_data_folder(params string[] args) => Assert.True(CommandLine.Parse(args).WriteShapes);

    [Fact]
    public void Check_runs_alone() => Assert.Equal(new CommandLineOptions { Check = true }, CommandLine.Parse(["--check"]));

    /// <summary>
    /// The number after the option is the notification's id, and a data folder is the one companion
    /// tried here. Adding --scene is refused below.
    /// </summary>
    [Theory]
    [InlineData("--show-notification", "12")]
    [InlineData("--show-notification", "12", "--data-dir", "d")]
    public void Show_notification_runs_alone_or_with_a_data_folder(params string[] args) => Assert.Equal(12, CommandLine.Parse(args).ShowNotification);

    /// <summary>
    /// The cases fall into four kinds: a missing or empty value, a value that is malformed or out
    /// of range, an option given twice, and options that do not go together. "99999999999" is all
    /// digits but does not fit an int. In "--data-dir --seed 1" the next option must not be
    /// swallowed as the folder's name.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--scene", "")]
    [InlineData("--seed", "many")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "-540x960")]
    [InlineData("--size", "540x16385")]
    [InlineData("--frames", "0")]
    [InlineData("--volume", "1.5")]
    [InlineData("--volume", "NaN")]
    [InlineData("--volume", "loud")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--data-dir", "--seed", "1")]
    [InlineData("--from-notification", "daily-1")]
    [InlineData("--from-notification", "-1")]
    [InlineData("--show-notification", "3", "--scene", "1")]
    [InlineData("--write-shapes", "--frames", "2")]
    [InlineData("--scene", "1", "--write-shapes")]
    [InlineData("--scene", "1", "--scene", "2")]
    [InlineData("--solve", "--solve")]
    [InlineData("--check", "--scene", "1")]
    [InlineData("--check", "--check")]
    [InlineData("--option", "height")]
    [InlineData("--record")]
    [InlineData("--record", "a", "--solve")]
    [InlineData("--replay", "a", "--seed", "1")]
    [InlineData("--replay", "a", "--record", "b")]
    [InlineData("--replay", "a", "--solve")]
    [InlineData("--option", "--solve")]
    [InlineData("--watch", "--solve")]
    [InlineData("--watch", "--record", "a")]
    [InlineData("--watch", "--replay", "a")]
    [InlineData("--watch", "--watch")]
    public void Bad_arguments_are_refused_naming_the_argument(params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        // The message normally has to name the first argument. The exception is --write-shapes,
        // which must be named even when it comes second, as in "--scene 1 --write-shapes".
        Assert.Contains(args.Contains("--write-shapes") ? "--write-shapes" : args[0], e.Message);
    }

    /// <summary>
    /// Apart from the first case, these have a well-formed value that fails only when it is looked
    /// up: a scene the build lacks or will not open directly, or a path that is not there.
    /// </summary>
    [Theory]
    [InlineData("--size huge", "--size")]
    [InlineData("--scene 99", "no scene with build index 99")]
    [InlineData("--scene NoSuchLevel", "no scene of that name")]
    [InlineData("--scene Boot", "opens only behind the start scene")]
    [InlineData("--scene Showcase --solve", "--solve needs --scene with a level")]
    [InlineData("--screenshot no-such-folder/shot.png", "there is no folder")]
    [InlineData("--record no-such-folder/run.replay", "there is no folder")]
    [InlineData("--replay no-such-file.replay", "--replay no-such-file.replay")]
    public void A_bad_argument_exits_with_status_2_and_one_line_before_anything_is_made(string args, string message)
    {
        // The folder is named but not created, so finding it after the run would mean the game had
        // started setting up before it refused the argument.
        var data = Path.Combine(Path.GetTempPath(), "putaway-cli-" + Guid.NewGuid().ToString("N"));
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            // The arguments are split at spaces, so no case can hold a value with a space in it.
            Assert.Equal(2, GameApp.Run([.. args.Split(' '), "--data-dir", data]));
            Assert.False(Directory.Exists(data));
        }
        finally
        {
            Console.SetError(previous);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
        // Dropping empty entries removes the piece after the final newline; what is left must be
        // exactly one line.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, line);
    }
}
