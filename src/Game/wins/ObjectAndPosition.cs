namespace PutAway.Game;

/// <summary>A reference object and a place that may hold only objects of its kind.</summary>
public sealed class ObjectAndPosition
{
    public PickupObject? pickupObject;
    public CorrectPosition? position;

    /// <summary>True when the place is empty or holds an object of the reference object's kind.</summary>
    public bool Compare()
    {
        var held = position.Exists() ? position.currentObject : null;
        if (!held.Exists()) return true;
        return pickupObject.Exists() && held.SortIndex == pickupObject.SortIndex;
    }

    /// <summary>Runs <paramref name="action"/> on every correct placement of the reference object.</summary>
    public void AddListenerToObject(Action action)
    {
        if (pickupObject.Exists()) pickupObject.OnObjectRealisedInCorrectPlace.AddListener(_ => action());
    }
}
