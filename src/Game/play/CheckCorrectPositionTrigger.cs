namespace PutAway.Game;

/// <summary>A pickup object that touches this one, and is not held, is placed silently if a position is in reach.</summary>
public sealed class CheckCorrectPositionTrigger : Component, IContactBeginHandler, ITriggerEnterHandler
{
    public void OnContactBegin(Collider2D other) => Check(other);

    public void OnTriggerEnter(Collider2D other) => Check(other);

    private static void Check(Collider2D other)
    {
        if (other.GetComponent<PickupObject>() is { IsPickedUp: false } o) o.CheckCorrectPosition(false);
    }
}
