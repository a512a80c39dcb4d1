using Microsoft.Xna.Framework.Input;

namespace PutAway.Engine.Desktop.Input;

/// <summary>
/// Reads the first gamepad once a frame and feeds its changes as game buttons: the shoulders step the focus,
/// A confirms, B cancels (and counts as the back key), the d-pad and the left stick point.
/// </summary>
public sealed class GamepadWatch
{
    private const float StickDeadZone = 0.5f;
    private readonly bool[] _held = new bool[Enum.GetValues<GameButton>().Length];

    public void Poll(PointerFeed feed)
    {
        GamePadState state;
        try
        {
            state = GamePad.GetState(PlayerIndex.One);
        }
        catch (Exception)
        {
            return;
        }
        if (!state.IsConnected)
        {
            Feed(feed, default);
            return;
        }
        Feed(feed, state);
    }

    private void Feed(PointerFeed feed, GamePadState state)
    {
        var stick = state.ThumbSticks.Left;
        Set(feed, GameButton.Previous, state.Buttons.LeftShoulder == ButtonState.Pressed);
        Set(feed, GameButton.Next, state.Buttons.RightShoulder == ButtonState.Pressed);
        Set(feed, GameButton.Confirm, state.Buttons.A == ButtonState.Pressed);
        var cancel = state.Buttons.B == ButtonState.Pressed;
        if (cancel && !_held[(int)GameButton.Cancel]) feed.Back();
        Set(feed, GameButton.Cancel, cancel);
        Set(feed, GameButton.Left, state.DPad.Left == ButtonState.Pressed || stick.X < -StickDeadZone);
        Set(feed, GameButton.Right, state.DPad.Right == ButtonState.Pressed || stick.X > StickDeadZone);
        Set(feed, GameButton.Up, state.DPad.Up == ButtonState.Pressed || stick.Y > StickDeadZone);
        Set(feed, GameButton.Down, state.DPad.Down == ButtonState.Pressed || stick.Y < -StickDeadZone);
    }

    private void Set(PointerFeed feed, GameButton button, bool held)
    {
        if (_held[(int)button] == held) return;
        _held[(int)button] = held;
        if (held) feed.ButtonDown(button);
        else feed.ButtonUp(button);
        // The level menu's strip listens to the left and right steps.
        if (held && button is GameButton.Left or GameButton.Right) feed.Arrow(button == GameButton.Left ? -1 : 1);
    }
}
