namespace PutAway.Game;

/// <summary>Won while every swipe-turned item has snapped to its angle; checked a frame after each release.</summary>
public sealed class WinOnCorrectRotationMagnetic : WinCondition
{
    public SwipeRotateItemMagnetic[] swipeRotateItemsMagnetic = [];

    protected override void OnFirstEnabled()
    {
        foreach (var item in swipeRotateItemsMagnetic)
            if (item.Exists()) item.MouseUp.AddListener(() => StartRoutine(CheckNextFrame()));
    }

    // The item raises its release before it settles whether it snapped.
    private IEnumerator<Wait> CheckNextFrame()
    {
        yield return Wait.NextFrame;
        if (swipeRotateItemsMagnetic.All(i => i.Exists() && i.isRotatedCorrect)) Win();
        else WinConditionPass = false;
    }
}
