namespace PutAway.Game;

/// <summary>A solid bump that makes any loose pickup object running into it check its placement again.</summary>
public sealed class Dot : Component, IContactBeginHandler
{
    public void OnContactBegin(Collider2D other)
    {
        var pickup = CollidersForDot.PickupOf(other);
        if (pickup.Exists() && !pickup.IsPickedUp) pickup.CheckCorrectPosition(true);
    }
}
