namespace PutAway.Game;

/// <summary>A reference object and a place that must hold an object of its kind.</summary>
public sealed class ObjectAndPosition
{
    public PickupObject? pickupObject;
    public CorrectPosition? position;

    /// <summary>True when the place holds an object of the reference object's kind.</summary>
    /// <remarks>An empty place is not sorted yet: counting it as sorted let a half-filled table win.</remarks>
    public bool Compare()
    {
        var held = position.Exists() ? position.currentObject : null;
        return held.Exists() && pickupObject.Exists() && held.SortIndex == pickupObject.SortIndex;
    }

    /// <summary>
    /// Runs <paramref name="action"/> on every correct placement of the reference object and whenever the
    /// place gains or loses an object, so the put-down that completes the table is the one judged.
    /// </summary>
    public void AddListenerToObject(Action action)
    {
        if (pickupObject.Exists()) pickupObject.OnObjectRealisedInCorrectPlace.AddListener(_ => action());
        if (position.Exists()) position.OnSetPlaced.AddListener(_ => action());
    }
}
