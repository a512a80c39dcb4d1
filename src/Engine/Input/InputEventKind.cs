namespace PutAway.Engine;

/// <summary>What a recorded input event fed.</summary>
public enum InputEventKind
{
    Move,
    Press,
    Release,
    Back,
    Wheel,
    Arrow,
    ButtonDown,
    ButtonUp,
    /// <summary>A typed character (its UTF-16 code in the event's value) for the focused text field.</summary>
    Text,
}
