/*
 * Selects a kit button's face picture, label colour and offset.
 */
namespace PutAway.Game;

/// <summary>
/// Keep -1 unused: KitButton starts there, forcing its first draw.
/// </summary>
public enum KitButtonState { Normal, Hovered, Pressed, Disabled }
