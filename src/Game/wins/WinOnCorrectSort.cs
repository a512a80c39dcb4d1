namespace PutAway.Game;

/// <summary>Won while no collection holds objects of different kinds; an empty collection counts as sorted.</summary>
public sealed class WinOnCorrectSort : WinCondition
{
    public CorrectPositionCollection[] correctPositionCollections = [];

    protected override void OnFirstEnabled()
    {
        foreach (var c in correctPositionCollections)
            if (c.Exists()) c.OnChangeEvent.AddListener(Check);
    }

    private void Check()
    {
        foreach (var c in correctPositionCollections)
        {
            if (c.Exists() && !c.IsAllObjectsSame())
            {
                WinConditionPass = false;
                return;
            }
        }
        Win();
    }
}
