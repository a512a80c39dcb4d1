namespace PutAway.Engine;

/// <summary>
/// Keyboard and gamepad buttons as the game sees them: held, went down and went up this frame. Backends and the
/// test host press and release them through <see cref="PointerFeed"/>; a press and a release inside one frame
/// still count as a press this frame and a release the next.
/// </summary>
public sealed class ButtonInput
{
    private static readonly int Count = Enum.GetValues<GameButton>().Length;
    private readonly bool[] _fedHeld = new bool[Count];
    private readonly bool[] _held = new bool[Count];
    private readonly bool[] _down = new bool[Count];
    private readonly bool[] _up = new bool[Count];
    private readonly bool[] _pressedMeanwhile = new bool[Count];

    internal ButtonInput() { }

    public bool IsHeld(GameButton button) => _held[(int)button];

    public bool WentDown(GameButton button) => _down[(int)button];

    public bool WentUp(GameButton button) => _up[(int)button];

    /// <summary>True when any button was pressed this frame.</summary>
    public bool AnyWentDown => Array.IndexOf(_down, true) >= 0;

    internal void Feed(GameButton button, bool down)
    {
        var i = (int)button;
        if (down && !_fedHeld[i]) _pressedMeanwhile[i] = true;
        _fedHeld[i] = down;
    }

    internal void BeginFrame()
    {
        for (var i = 0; i < Count; i++)
        {
            var wasHeld = _held[i];
            var pressed = _pressedMeanwhile[i];
            _pressedMeanwhile[i] = false;
            bool held;
            if (pressed && !wasHeld) held = true; // a tap shorter than a frame still holds for this one frame
            else if (pressed && !_fedHeld[i])
            {
                // Let go and pressed again inside one frame: the release now, the new press on the next frame.
                held = false;
                _pressedMeanwhile[i] = true;
            }
            else held = _fedHeld[i];
            _down[i] = held && !wasHeld;
            _up[i] = !held && wasHeld;
            _held[i] = held;
        }
    }
}
