namespace PutAway.Game;

/// <summary>A bin: a carried-out copy that falls into its trigger area is gone.</summary>
public sealed class MouseFollowObjectDestroyer : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider2D other)
    {
        if (other.GetComponentInParent<MouseFollowObject>() is { } copy) copy.Owner.Destroy();
    }
}
