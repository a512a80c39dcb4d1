namespace PutAway.Game;

/// <summary>Won when a level script's controller says its conditions hold.</summary>
public sealed class WinOnConditionWork : WinCondition
{
    public ConditionalController? controller;

    protected override void OnFirstEnabled()
    {
        if (!controller.Exists()) return;
        controller.OnConditionWork.AddListener(Win);
    }
}
