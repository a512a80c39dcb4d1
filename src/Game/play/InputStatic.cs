namespace PutAway.Game;

/// <summary>Pointer helpers for play code.</summary>
public static class InputStatic
{
    /// <summary>The pointer's screen position converted to world coordinates by the main camera.</summary>
    public static Vector2 GetMousePosition()
    {
        var input = GameRuntime.Current.Input;
        return input.ScreenToWorld(input.MousePosition);
    }
}
