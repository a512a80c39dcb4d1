namespace PutAway.Engine.Tests.Scenes;

/// <summary>Creates an object from its destroyed hook, as clean-up code sometimes does.</summary>
public sealed class SpawnsOnDestroy : Component
{
    public SceneObject? Spawned;

    protected internal override void OnDestroyed() => Spawned = Runtime.CreateObject("Late");
}
