namespace PutAway.Game;

/// <summary>One group of a controller's rule: complete when every condition in it is done (an empty group always is).</summary>
public sealed class ConditionsCollection
{
    public Condition[] conditions = [];

    public Condition[] Conditions => conditions;

    public bool IsComplete()
    {
        foreach (var c in conditions)
            if (!c.IsDone) return false;
        return true;
    }
}
