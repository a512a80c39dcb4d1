namespace PutAway.Game;

/// <summary>Marks one end of a <see cref="Cable"/>: the cable reaches to wherever this object is.</summary>
public sealed class Target : Component
{
}
