namespace PutAway.Game;

/// <summary>Marks the background object of a pack's spinning preview.</summary>
public sealed class PreviewBackground : Component
{
}
