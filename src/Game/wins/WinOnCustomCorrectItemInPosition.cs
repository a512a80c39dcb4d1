namespace PutAway.Game;

/// <summary>Won when every listed object sits in its own named place; checked on put-downs of those objects only.</summary>
public sealed class WinOnCustomCorrectItemInPosition : WinCondition
{
    public ItemPosPair[] corrects = [];

    protected override void OnFirstEnabled()
    {
        foreach (var pair in corrects) pair.AddOnPickDown(Check);
    }

    private void Check()
    {
        foreach (var pair in corrects)
        {
            if (!pair.IsCorrect())
            {
                WinConditionPass = false;
                return;
            }
        }
        Win();
    }
}
