using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Desktop;

public sealed partial class DesktopGame
{
    private bool _resizing;
    private Point _windowedSize;

    // An outside resize fires this once; setting the back buffer here would fire it again without the guard.
    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing) return;
        _resizing = true;
        try
        {
            FitBackBufferToWindow();
        }
        finally
        {
            _resizing = false;
        }
    }

    // The display the window opens on; zero when the system cannot tell (the design size is used then).
    private static Point ScreenSize()
    {
        try
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            return new Point(mode.Width, mode.Height);
        }
        catch (Exception)
        {
            return Point.Zero;
        }
    }

    /// <summary>Gives the back buffer the window's real client size, then tells the engine.</summary>
    private void FitBackBufferToWindow()
    {
        var bounds = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        if (bounds.Width > 0 && bounds.Height > 0 && (bounds.Width != pp.BackBufferWidth || bounds.Height != pp.BackBufferHeight))
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        SyncScreenSize();
    }

    /// <summary>Switches between a window and the whole screen (borderless, at the desktop's resolution).</summary>
    public void ToggleFullScreen() => Runtime.App.SetFullScreen(!Runtime.App.IsFullScreen);

    // The game asked through the engine (F11, the settings panel); the window follows.
    private void ApplyFullScreen(bool on)
    {
        if (on == _graphics.IsFullScreen) return;
        _resizing = true;
        try
        {
            if (!_graphics.IsFullScreen)
            {
                var pp = GraphicsDevice.PresentationParameters;
                _windowedSize = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
                var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                _graphics.PreferredBackBufferWidth = mode.Width;
                _graphics.PreferredBackBufferHeight = mode.Height;
                _graphics.IsFullScreen = true;
            }
            else
            {
                _graphics.PreferredBackBufferWidth = _windowedSize.X;
                _graphics.PreferredBackBufferHeight = _windowedSize.Y;
                _graphics.IsFullScreen = false;
            }
            _graphics.ApplyChanges();
            // Without a window manager the window keeps its size; draw at the size it really has.
            FitBackBufferToWindow();
        }
        finally
        {
            _resizing = false;
        }
    }

    // The windowed size is kept even when the game ends in full screen, so the window comes back as it was.
    private void RememberWindow()
    {
        if (Options.WindowMemoryPath is not { } path) return;
        try
        {
            var full = _graphics.IsFullScreen;
            var pp = GraphicsDevice.PresentationParameters;
            var size = full ? _windowedSize : new Point(pp.BackBufferWidth, pp.BackBufferHeight);
            var at = full ? new Point(_remembered?.X ?? 0, _remembered?.Y ?? 0) : Window.Position;
            new WindowMemory(at.X, at.Y, size.X, size.Y, full).Save(path);
        }
        catch (Exception ex)
        {
            Runtime.Log.Warning($"The window's place could not be saved: {ex.Message}");
        }
    }

    // Cameras and the UI follow the screen size; a change here refits them without stretching.
    private void SyncScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        Runtime.App.SetScreenSize(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void SaveScreenshot(DrawList list, string path)
    {
        try
        {
            using var target = new RenderTarget2D(GraphicsDevice, list.ScreenWidth, list.ScreenHeight, false,
                SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.DiscardContents);
            GraphicsDevice.SetRenderTarget(target);
            Renderer!.Draw(list);
            GraphicsDevice.SetRenderTarget(null);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var file = File.Create(path)) target.SaveAsPng(file, target.Width, target.Height);
            Runtime.Log.Info($"Screenshot saved to {path}");
        }
        catch (Exception ex)
        {
            Runtime.Log.Error($"Screenshot could not be saved to {path}: {ex.Message}");
            ExitCode = 1;
        }
    }
}
