namespace PutAway.Engine;

/// <summary>
/// One fed input event. <see cref="Frame"/> is the frame count when it was fed, so it takes effect at the frame
/// after; <see cref="Value"/> holds the notches, steps, button number or typed character.
/// </summary>
public readonly record struct InputEvent(int Frame, InputEventKind Kind, float X = 0, float Y = 0, int Value = 0);
