using Microsoft.Xna.Framework.Input;

namespace PutAway.Engine.Desktop.Input;

/// <summary>Which game button a keyboard key stands for.</summary>
public static class KeyMap
{
    /// <summary>The button of <paramref name="key"/>; Tab with shift held goes back. Null for keys the game does not use.</summary>
    public static GameButton? ButtonOf(Keys key, bool shift) => key switch
    {
        Keys.Tab => shift ? GameButton.Previous : GameButton.Next,
        Keys.Enter or Keys.Space => GameButton.Confirm,
        Keys.Escape => GameButton.Cancel,
        Keys.Left => GameButton.Left,
        Keys.Right => GameButton.Right,
        Keys.Up => GameButton.Up,
        Keys.Down => GameButton.Down,
        _ => null,
    };
}
