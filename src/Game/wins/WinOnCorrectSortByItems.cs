namespace PutAway.Game;

/// <summary>Won when every collection and stack holds exactly the objects of one of the given groups.</summary>
public sealed class WinOnCorrectSortByItems : WinCondition
{
    public CorrectPositionCollection[] correctPositionCollections = [];
    /// <summary>Stacks judged the same way; a stack reports once every stack it works with is full.</summary>
    public CorrectPositionCollectionStack[] correctPositionCollectionStacks = [];
    public ObjectCollection[] objectCollections = [];

    protected override void OnFirstEnabled()
    {
        foreach (var c in correctPositionCollections)
            if (c.Exists()) c.OnChangeEvent.AddListener(Check);
        foreach (var s in correctPositionCollectionStacks)
            if (s.Exists()) s.OnChangeEvent.AddListener(Check);
    }

    private void Check()
    {
        foreach (var c in correctPositionCollections)
        {
            if (c.Exists() && !AnyGroupMatches(c.CurrentObjects))
            {
                WinConditionPass = false;
                return;
            }
        }
        foreach (var s in correctPositionCollectionStacks)
        {
            if (s.Exists() && !AnyGroupMatches(s.CurrentObjects))
            {
                WinConditionPass = false;
                return;
            }
        }
        Win();
    }

    private bool AnyGroupMatches(List<PickupObject> held)
    {
        foreach (var g in objectCollections)
            if (PickupSets.SetEqual(g.objects, held)) return true;
        return false;
    }
}
