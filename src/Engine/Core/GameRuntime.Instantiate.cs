namespace PutAway.Engine;

public sealed partial class GameRuntime
{
    /// <summary>
    /// Copies a template into the active scene (under <paramref name="parent"/> when given). The copy's
    /// components are created, then enabled, within this call; references inside the template point into the copy.
    /// </summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null) =>
        Instantiate(template.Root, parent);

    /// <summary>
    /// Copies a live object and its subtree into the same scene as <paramref name="parent"/> (or the
    /// original's scene). References between objects of the copied subtree are redirected to the copies.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        var scene = parent?.Scene ?? (original.Scene is { IsLoaded: true } s ? s : Scenes.ActiveScene);
        return ObjectCloner.Clone(this, original, scene, parent);
    }
}
