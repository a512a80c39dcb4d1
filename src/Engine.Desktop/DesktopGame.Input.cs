using Microsoft.Xna.Framework.Input;
using PutAway.Engine.Desktop.Input;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Engine.Desktop;

public sealed partial class DesktopGame
{
    private readonly HashSet<Keys> _keysHeld = new();
    private MouseButtonWatch? _mouseWatch;
    private bool _polledHeld;
    private int? _wheelValue;
    private int _wheelRest;
    private CursorImages? _cursors;
    private readonly GamepadWatch _gamepad = new();
    private Vector2? _lastMouse;

    private void InitializeInput()
    {
        _mouseWatch = MouseButtonWatch.TryStart();
        if (_mouseWatch == null) Runtime.Log.Warning("Mouse clicks are polled once a frame: SDL's event watch is not available.");
        Runtime.App.FullScreenChanged.AddListener(ApplyFullScreen);
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        // Backspace and enter arrive here too, as '\b' and '\r', which is what the text fields expect. Fed as input,
        // so a recorded run keeps what was typed.
        Window.TextInput += (_, e) => Runtime.Input.Feed.Text(e.Character);
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        // Held keys repeat; only the first press counts.
        if (!_keysHeld.Add(e.Key)) return;
        var shift = _keysHeld.Contains(Keys.LeftShift) || _keysHeld.Contains(Keys.RightShift);
        if (KeyMap.ButtonOf(e.Key, shift) is { } button) Runtime.Input.Feed.ButtonDown(button);
        switch (e.Key)
        {
            case Keys.F11: ToggleFullScreen(); break;
            case Keys.Escape: Runtime.Input.Feed.Back(); break;
            case Keys.Left: Runtime.Input.Feed.Arrow(-1); break;
            case Keys.Right: Runtime.Input.Feed.Arrow(1); break;
        }
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        _keysHeld.Remove(e.Key);
        // Tab was pressed as Next or as Previous depending on shift; let go of both.
        if (e.Key == Keys.Tab)
        {
            Runtime.Input.Feed.ButtonUp(GameButton.Next);
            Runtime.Input.Feed.ButtonUp(GameButton.Previous);
        }
        else if (KeyMap.ButtonOf(e.Key, false) is { } button) Runtime.Input.Feed.ButtonUp(button);
    }

    /// <summary>Mouse to screen pixels with the origin at the bottom-left.</summary>
    private Vector2 ToScreen(int x, int y) => new(x, Runtime.App.ScreenHeight - 1 - y);

    private void FeedInput()
    {
        var feed = Runtime.Input.Feed;
        _gamepad.Poll(feed);
        if (!Options.MouseFeedsPointer)
        {
            // Clicks made meanwhile are dropped rather than delivered late.
            while (_mouseWatch != null && _mouseWatch.TryDequeue(out _)) { }
            return;
        }
        if (_mouseWatch != null)
        {
            while (_mouseWatch.TryDequeue(out var t))
            {
                if (t.Down) feed.Press(ToScreen(t.X, t.Y));
                else feed.Release(ToScreen(t.X, t.Y));
            }
        }
        var mouse = Mouse.GetState(Window);
        var position = _mouseWatch != null && _mouseWatch.TryGetLastMotion(out var mx, out var my)
            ? ToScreen(mx, my)
            : ToScreen(mouse.X, mouse.Y);
        if (_mouseWatch == null)
        {
            var held = mouse.LeftButton == ButtonState.Pressed;
            if (held != _polledHeld)
            {
                if (held) feed.Press(position);
                else feed.Release(position);
                _polledHeld = held;
            }
        }
        // Only a real move is fed, so a still mouse leaves the pointer to keyboard play.
        if (_lastMouse != position) feed.MoveTo(position);
        _lastMouse = position;
        // MonoGame reports the wheel as a running total, 120 per notch; a part notch is kept for the next frame.
        var wheel = mouse.ScrollWheelValue;
        if (_wheelValue is { } last)
        {
            _wheelRest += wheel - last;
            var notches = _wheelRest / 120;
            if (notches != 0)
            {
                feed.Wheel(notches);
                _wheelRest -= notches * 120;
            }
        }
        _wheelValue = wheel;
    }

    private void InitializeCursor(SpritePixelCache? cache) => _cursors = new CursorImages(GraphicsDevice, cache, m => Runtime.Log.Warning(m));

    private void UpdateCursor() => _cursors?.Show(Runtime.Input.CursorSprite, Runtime.Input.CursorHotSpot);

    private void DisposeInput()
    {
        _cursors?.Dispose();
        _mouseWatch?.Dispose();
    }
}
