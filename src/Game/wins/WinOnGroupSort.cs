namespace PutAway.Game;

/// <summary>Won when every group of places is full and each group holds a single kind.</summary>
public sealed class WinOnGroupSort : WinCondition
{
    public PositionsGroup[] positionsGroups = [];
    public PickupObject[] pickupObjects = [];

    protected override void OnFirstEnabled()
    {
        foreach (var o in pickupObjects)
            if (o.Exists()) o.OnObjectPickDown.AddListener(_ => Check());
    }

    private void Check()
    {
        foreach (var g in positionsGroups)
        {
            if (!g.CheckSort())
            {
                WinConditionPass = false;
                return;
            }
        }
        Win();
    }
}
