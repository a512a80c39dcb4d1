using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace PutAway.Bench.Desktop;

/// <summary>The yardstick: an empty MonoGame window that clears once, reports its first frame and exits.</summary>
internal sealed class EmptyWindow : Game
{
    public const string Flag = "--empty-window";

    private EmptyWindow() => _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };

    public static int RunOnce()
    {
        using var game = new EmptyWindow();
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
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"First frame presented {ms:0} ms after start");
        Exit();
    }
}
