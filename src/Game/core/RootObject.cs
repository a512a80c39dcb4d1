namespace PutAway.Game;

/// <summary>Marks the root object of the level scene that is shown; each level scene has its own.</summary>
public sealed class RootObject : Singleton<RootObject>
{
}
