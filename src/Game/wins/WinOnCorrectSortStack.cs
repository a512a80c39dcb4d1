/*
 * Listens for changes on the listed stacks and rechecks them all on each one: the first stack that
 * fails clears the pass flag, and otherwise the level is won.
 */
namespace PutAway.Game;

/// <summary>Won when, with every stack full, each stack holds a single kind.</summary>
public sealed class WinOnCorrectSortStack : WinCondition
{
    public CorrectPositionCollectionStack[] correctPositionCollectionStacks = [];

    protected override void OnFirstEnabled()
    {
        foreach (var s in correctPositionCollectionStacks)
            if (s.Exists()) s.OnChangeEvent.AddListener(Check);
    }

    private void Check()
    {
        foreach (var s in correctPositionCollectionStacks)
        {
            // A stack for which Exists() is false is skipped, so it cannot block the win.
            if (s.Exists() && !s.IsAllObjectsSame())
            {
                WinConditionPass = false;
                return;
            }
        }
        Win();
    }
}
