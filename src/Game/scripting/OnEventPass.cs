namespace PutAway.Game;

/// <summary>A marker with no behaviour, kept so scenes that carry it still load.</summary>
public sealed class OnEventPass : Component
{
}
