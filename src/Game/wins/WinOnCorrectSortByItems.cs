namespace PutAway.Game;

/// <summary>Won when every collection holds exactly the objects of one of the given groups.</summary>
public sealed class WinOnCorrectSortByItems : WinCondition
{
    public CorrectPositionCollection[] correctPositionCollections = [];
    public ObjectCollection[] objectCollections = [];

    protected override void OnFirstEnabled()
    {
        foreach (var c in correctPositionCollections)
            if (c.Exists()) c.OnChangeEvent.AddListener(Check);
    }

    private void Check()
    {
        foreach (var c in correctPositionCollections)
        {
            if (!c.Exists()) continue;
            if (!AnyGroupMatches(c.CurrentObjects))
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
