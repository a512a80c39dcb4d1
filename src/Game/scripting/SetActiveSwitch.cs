namespace PutAway.Game;

/// <summary><see cref="SetEnable"/> switches a target on (active, enabled, true), <see cref="SetDisable"/> off.</summary>
public enum SetActiveSwitch
{
    SetEnable = 0,
    SetDisable = 1,
}
