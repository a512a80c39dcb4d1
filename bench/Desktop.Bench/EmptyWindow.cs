using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace PutAway.Bench.Desktop;

/// <summary>
/// The yardstick: an empty MonoGame window that clears every frame and reports its first frame. It exits after that
/// frame, or with <see cref="Stay"/> keeps running (at 60 frames a second, as the game) until it is killed. It
/// opens at 540 x 960, the game's default window, or at the size given after <see cref="Size"/> ("WxH").
/// </summary>
internal sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    public const string Flag = "--empty-window";
    public const string Stay = "--stay";
    public const string Size = "--size";
    private readonly bool _stay;
    private bool _reported;

    private EmptyWindow(bool stay, int width, int height)
    {
        _stay = stay;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = width, PreferredBackBufferHeight = height };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        InactiveSleepTime = TimeSpan.Zero;
    }

    public static int RunOnce(string[] args)
    {
        var size = (StartupBenchmark.Option(args, Size) ?? "540x960").Split('x');
        using var game = new EmptyWindow(args.Contains(Stay), int.Parse(size[0]), int.Parse(size[1]));
        game.Run();
        return 0;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_reported) return;
        _reported = true;
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"First frame presented {ms:0} ms after start");
        Console.Out.Flush();
        if (!_stay) Exit();
    }
}
