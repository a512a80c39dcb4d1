namespace PutAway.Game;

/// <summary>Shows and hides the settings panel.</summary>
public sealed class MenuController : Component
{
    public SceneObject? settingPanel;

    public void ShowSetting() => settingPanel?.SetActive(true);

    public void HideSetting() => settingPanel?.SetActive(false);
}
