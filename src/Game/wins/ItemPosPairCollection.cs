/*
 * Judges its pairs together and hooks one action to the put-down of their items.
 */
namespace PutAway.Game;

/// <summary>One complete accepted assignment of objects to places.</summary>
public sealed class ItemPosPairCollection
{
    public ItemPosPair[] itemPosPairs = [];

    public bool IsAllCorrect()
    {
        // An empty array passes; the first failing pair ends the check.
        foreach (var pair in itemPosPairs)
            if (!pair.IsCorrect()) return false;
        return true;
    }

    public void AddOnPickDown(Action action)
    {
        foreach (var pair in itemPosPairs) pair.AddOnPickDown(action);
    }
}
