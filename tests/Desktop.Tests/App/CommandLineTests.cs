using PutAway.App;

namespace PutAway.Desktop.Tests.App;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_into_the_options()
    {
        var o = CommandLine.Parse([
            "--data-dir", "/tmp/d", "--scene", "Level 3", "--seed", "-7", "--size", "1280x800", "--screenshot", "out.PNG",
            "--frames", "30", "--volume", "0.25", "--debug-view", "--from-notification", "daily-1", "--write-shapes", "--solve",
        ]);
        Assert.Equal(new CommandLineOptions
        {
            DataDir = "/tmp/d", Scene = "Level 3", Seed = -7, Width = 1280, Height = 800, Screenshot = "out.PNG", Frames = 30,
            Volume = 0.25f, DebugView = true, FromNotification = "daily-1", WriteShapes = true, Solve = true,
        }, o);
        Assert.Null(o.SceneIndex);
    }

    [Theory]
    [InlineData(new string[0], null, null, null, null)] // no size: the window fits the screen
    [InlineData(new[] { "--scene", "4" }, null, null, 4, null)]
    [InlineData(new[] { "--screenshot", "a.png" }, null, null, null, 1)]
    [InlineData(new[] { "--size", "64X64", "--frames", "2" }, 64, 64, null, 2)]
    public void Defaults_and_derived_values(string[] args, int? width, int? height, int? sceneIndex, int? frames)
    {
        var o = CommandLine.Parse(args);
        Assert.Equal((width, height, sceneIndex, frames), (o.Width, o.Height, o.SceneIndex, o.Frames));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--seed", "many")]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "-540x960")]
    [InlineData("--frames", "0")]
    [InlineData("--volume", "1.5")]
    [InlineData("--volume", "loud")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--data-dir", "--seed", "1")]
    public void Bad_arguments_are_refused_naming_the_argument(params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        Assert.Contains(args[0].StartsWith("--") ? args[0] : args[1], e.Message);
    }

    [Theory]
    [InlineData("--size huge", "--size", true)]
    [InlineData("--scene 99", "no scene with build index 99", false)]
    [InlineData("--scene NoSuchLevel", "no scene of that name", false)]
    public void A_bad_argument_exits_with_status_2_before_a_window_opens(string args, string message, bool usage)
    {
        var data = Path.Combine(Path.GetTempPath(), "putaway-cli-" + Guid.NewGuid().ToString("N"));
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(2, GameApp.Run([.. args.Split(' '), "--data-dir", data]));
        }
        finally
        {
            Console.SetError(previous);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
        Assert.Contains(message, error.ToString());
        Assert.Equal(usage, error.ToString().Contains("Usage: PutAway"));
    }
}
