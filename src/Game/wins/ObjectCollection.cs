namespace PutAway.Game;

/// <summary>A list of pickup objects that a win condition treats together.</summary>
public sealed class ObjectCollection
{
    public PickupObject[] objects = [];

    public PickupObject[] Objects => objects;

    /// <summary>Calls <paramref name="callback"/> with the object on every put-down of one of them.</summary>
    public void AddListenerOnDown(Action<PickupObject> callback)
    {
        foreach (var o in objects)
            if (o.Exists()) o.OnObjectPickDown.AddListener(callback);
    }
}
