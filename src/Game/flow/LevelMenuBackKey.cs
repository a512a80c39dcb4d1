namespace PutAway.Game;

/// <summary>
/// The back key (Esc) in the level menu returns to the level underneath while it is still being played, as
/// the player left it from the button bar. Over a level already won, or with no level at all, it does nothing:
/// the menu is then the place to pick what comes next.
/// </summary>
public sealed class LevelMenuBackKey : Component, IUpdatable
{
    public void Update()
    {
        if (!Runtime.Input.BackPressed || !LevelMenuController.InstanceIsNotNull || !LevelMenuController.Instance.IsActive) return;
        // A pop-up over the menu takes the key first.
        if (PopUpsManager.Instance is { TakesBack: true }) return;
        if (LevelUnderMenu() is not { IsWon: false }) return;
        MenuButtonsController.Instance.ActiveMenuButtons.CloseLevelMenu();
    }

    private NextLevel? LevelUnderMenu()
    {
        foreach (var root in Runtime.Scenes.ActiveScene.RootObjects)
            foreach (var level in root.GetComponentsInChildren<NextLevel>(includeInactive: true))
                return level;
        return null;
    }
}
