namespace PutAway.Game;

/// <summary>Marks the object of the start scene that hands over to "Boot"; it has no behaviour.</summary>
public sealed class BootSceneLoader : Component
{
}
