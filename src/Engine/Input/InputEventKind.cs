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
}
