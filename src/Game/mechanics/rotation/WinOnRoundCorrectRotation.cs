namespace PutAway.Game;

/// <summary>Won when every dial has snapped to a right angle.</summary>
public sealed class WinOnRoundCorrectRotation : WinCondition
{
    public RoundRotateItemMagnetic[] items = [];

    protected override void OnFirstEnabled()
    {
        foreach (var item in items)
            if (item.Exists()) item.OnDropCorrect.AddListener(Check);
    }

    private void Check()
    {
        if (items.All(i => i.Exists() && i.CorrectRotation)) Win();
        else WinConditionPass = false;
    }
}
