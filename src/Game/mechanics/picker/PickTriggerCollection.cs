namespace PutAway.Game;

/// <summary>Offers the picker the last object that went into its slot collection (the top of the pile).</summary>
public sealed class PickTriggerCollection : PickTrigger, ICheckedConfig
{
    public CorrectPositionCollection? correctPositionCollection;

    public override PickupObject? GetObject()
    {
        if (!correctPositionCollection.Exists()) return null;
        var objects = correctPositionCollection.CurrentObjects;
        return objects.Count == 0 ? null : objects[^1];
    }

    public override void RemoveObject(PickupObject pickupObject)
    {
        if (correctPositionCollection.Exists()) correctPositionCollection.RemoveObject(pickupObject);
    }

    public (string Field, string Problem)? CheckConfig() =>
        correctPositionCollection == null ? (nameof(correctPositionCollection), "needs the slot collection it offers from") : null;
}
