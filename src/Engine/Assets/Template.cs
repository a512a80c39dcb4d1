namespace PutAway.Engine;

/// <summary>
/// A reusable object tree read from the templates folder. Its objects live in a scene that is never loaded,
/// so they run no hooks; <see cref="GameRuntime.Instantiate(Template, SceneObject?)"/> copies them.
/// </summary>
public sealed class Template : Asset
{
    public Template(SceneObject root) => Root = root;

    public SceneObject Root { get; }
}
