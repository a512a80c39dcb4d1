namespace PutAway.Game;

/// <summary>Won when a level script's controller says its conditions hold.</summary>
public sealed class WinOnConditionWork : WinCondition
{
    public ConditionalController? controller;

    private bool _enabledOnce;

    protected override void OnEnabled()
    {
        if (_enabledOnce || !controller.Exists()) return;
        _enabledOnce = true;
        controller.OnConditionWork.AddListener(Win);
    }
}
