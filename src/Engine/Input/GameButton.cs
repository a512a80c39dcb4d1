namespace PutAway.Engine;

/// <summary>
/// What a key or a gamepad button means to the game. The desktop maps Tab / shift-Tab and the shoulders to
/// <see cref="Next"/> / <see cref="Previous"/>, Enter, Space and A to <see cref="Confirm"/>, Esc and B to
/// <see cref="Cancel"/>, the arrows, the d-pad and the left stick to the four directions.
/// </summary>
public enum GameButton : byte
{
    Next,
    Previous,
    Confirm,
    Cancel,
    Left,
    Right,
    Up,
    Down,
}
