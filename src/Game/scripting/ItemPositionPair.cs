namespace PutAway.Game;

/// <summary>One object and the place it must lie in, for <see cref="CompareItemInPositionCondition"/>.</summary>
public sealed class ItemPositionPair
{
    public PickupObject? pickupObject;
    public CorrectPosition? correctPosition;

    public void SubscribeOnPickDown(Action action) => pickupObject?.OnObjectPickDown.AddListener(_ => action());

    public bool Compare() => correctPosition.Exists() && pickupObject.Exists() && correctPosition.Holds(pickupObject);
}
