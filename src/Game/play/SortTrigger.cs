namespace PutAway.Game;

/// <summary>
/// A trigger area that lists the pickup objects inside it. An object with several colliders can stand in the
/// list more than once, one entry per collider inside.
/// </summary>
public sealed class SortTrigger : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public List<PickupObject> ObjectsInTrigger { get; } = new();

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.GetComponent<PickupObject>() is { } o) ObjectsInTrigger.Add(o);
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (other.GetComponent<PickupObject>() is { } o) ObjectsInTrigger.Remove(o);
    }
}
