namespace PutAway.Game;

/// <summary>Won when each place beside a reference object holds an object of the same kind.</summary>
public sealed class WinOnObjectAndPositionObjectsSort : WinCondition
{
    public ObjectAndPosition[] objectsAndPositions = [];

    protected override void OnFirstEnabled()
    {
        foreach (var pair in objectsAndPositions) pair.AddListenerToObject(Check);
    }

    private void Check()
    {
        foreach (var pair in objectsAndPositions)
        {
            if (!pair.Compare())
            {
                WinConditionPass = false;
                return;
            }
        }
        Win();
    }
}
