namespace PutAway.Game;

/// <summary>A named object and the place it must sit in.</summary>
public sealed class ItemPosPair
{
    public CorrectPosition? correctPosition;
    public PickupObject? item;

    /// <summary>A collection or a stack holds many objects and keeps none as its single current one.</summary>
    public bool IsCorrect() =>
        correctPosition.Exists() && item.Exists() && correctPosition switch
        {
            CorrectPositionCollection c => c.CurrentObjects.Contains(item),
            CorrectPositionCollectionStack s => s.CurrentObjects.Contains(item),
            _ => ReferenceEquals(correctPosition.currentObject, item),
        };

    public void AddOnPickDown(Action action)
    {
        if (item.Exists()) item.OnObjectPickDown.AddListener(_ => action());
    }
}
