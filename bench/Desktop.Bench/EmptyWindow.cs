using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace PutAway.Bench.Desktop;

/// <summary>
/// The yardstick: an empty MonoGame window that clears every frame and reports its first frame. It exits after that
/// frame, or with <see cref="Stay"/> keeps running (at 60 frames a second, as the game) until it is killed.
/// </summary>
internal sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    public const string Flag = "--empty-window";
    public const string Stay = "--stay";
    private readonly bool _stay;
    private bool _reported;

    private EmptyWindow(bool stay)
    {
        _stay = stay;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        InactiveSleepTime = TimeSpan.Zero;
    }

    public static int RunOnce(string[] args)
    {
        using var game = new EmptyWindow(args.Contains(Stay));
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
