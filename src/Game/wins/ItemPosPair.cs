namespace PutAway.Game;

/// <summary>A named object and the place it must sit in.</summary>
public sealed class ItemPosPair
{
    public CorrectPosition? correctPosition;
    public PickupObject? item;

    public bool IsCorrect() => correctPosition.Exists() && item.Exists() && correctPosition.Holds(item);

    public void AddOnPickDown(Action action)
    {
        if (item.Exists()) item.OnObjectPickDown.AddListener(_ => action());
    }
}
