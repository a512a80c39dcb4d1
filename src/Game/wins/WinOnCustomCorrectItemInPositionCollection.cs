/*
 * Rechecks the accepted assignments each time a collection reports a put-down; the first complete
 * one wins and ends the search.
 */
namespace PutAway.Game;

/// <summary>Won when any one of the accepted assignments is complete.</summary>
public sealed class WinOnCustomCorrectItemInPositionCollection : WinCondition
{
    public ItemPosPairCollection[] correctsCollections = [];

    protected override void OnFirstEnabled()
    {
        foreach (var c in correctsCollections) c.AddOnPickDown(Check);
    }

    private void Check()
    {
        foreach (var c in correctsCollections)
        {
            if (c.IsAllCorrect())
            {
                Win();
                return;
            }
        }
        // Reached only when no collection is complete, so one unfinished assignment never clears
        // the flag alone.
        WinConditionPass = false;
    }
}
