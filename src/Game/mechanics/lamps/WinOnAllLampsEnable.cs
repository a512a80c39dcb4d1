namespace PutAway.Game;

/// <summary>Won when every lamp is lit, checked each time the player lets go of one; it never un-passes.</summary>
public sealed class WinOnAllLampsEnable : WinCondition, ICheckedConfig
{
    public Lamp[] lamps = [];

    public (string Field, string Problem)? CheckConfig() =>
        lamps.Length == 0 ? (nameof(lamps), "needs at least one lamp") : null;

    protected override void OnFirstEnabled()
    {
        foreach (var lamp in lamps)
            if (lamp.Exists()) lamp.MouseUp.AddListener(Check);
    }

    private void Check()
    {
        foreach (var lamp in lamps)
            if (lamp.Exists() && !lamp.IsCorrect) return;
        Win();
    }
}
