namespace PutAway.Engine;

/// <summary>Copies object trees (templates and live objects) with their components' configuration.</summary>
internal static class ObjectCloner
{
    public static SceneObject Clone(GameRuntime runtime, SceneObject original, Scene scene, SceneObject? parent) =>
        throw new NotImplementedException();
}
