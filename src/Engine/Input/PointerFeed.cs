namespace PutAway.Engine;

/// <summary>Feeds raw pointer state into <see cref="PointerInput"/>; takes effect at the next frame.</summary>
public readonly struct PointerFeed
{
    private readonly PointerInput _input;

    internal PointerFeed(PointerInput input) => _input = input;

    /// <summary>Moves the pointer to a screen position (pixels, origin bottom-left).</summary>
    public void MoveTo(Vector2 screen) => _input.Take(new InputEvent(0, InputEventKind.Move, screen.X, screen.Y));

    /// <summary>Presses the primary button at a screen position.</summary>
    public void Press(Vector2 screen) => _input.Take(new InputEvent(0, InputEventKind.Press, screen.X, screen.Y));

    /// <summary>Releases the primary button at a screen position.</summary>
    public void Release(Vector2 screen) => _input.Take(new InputEvent(0, InputEventKind.Release, screen.X, screen.Y));

    /// <summary>The back key (Esc on the desktop).</summary>
    public void Back() => _input.Take(new InputEvent(0, InputEventKind.Back));

    /// <summary>Turns the mouse wheel: positive notches up, negative down.</summary>
    public void Wheel(int notches) => _input.Take(new InputEvent(0, InputEventKind.Wheel, Value: notches));

    /// <summary>A left (-1) or right (+1) arrow-key press.</summary>
    public void Arrow(int steps) => _input.Take(new InputEvent(0, InputEventKind.Arrow, Value: steps));

    /// <summary>A key or gamepad button went down (held until <see cref="ButtonUp"/>).</summary>
    public void ButtonDown(GameButton button) => _input.Take(new InputEvent(0, InputEventKind.ButtonDown, Value: (int)button));

    /// <summary>A typed character for the focused text field; '\b' removes the last one, '\r' is enter.</summary>
    public void Text(char c) => _input.Take(new InputEvent(0, InputEventKind.Text, Value: c));

    public void ButtonUp(GameButton button) => _input.Take(new InputEvent(0, InputEventKind.ButtonUp, Value: (int)button));
}
