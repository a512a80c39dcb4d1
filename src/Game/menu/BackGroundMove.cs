namespace PutAway.Game;

/// <summary>A background that follows a target sideways, offset by a share of its own width.</summary>
public sealed class BackGroundMove : Component, IUpdatable
{
    public SceneObject? target;
    public float offsetMultiply;

    public void Update()
    {
        if (!target.Exists()) return;
        var width = GetComponent<UiRect>() is { } rect ? rect.Size.X : Owner.LossyScale.X;
        var at = target.Position;
        Owner.Position = new Vector3(at.X + width * offsetMultiply, at.Y, at.Z);
    }
}
