namespace PutAway.Game;

/// <summary>Places that must all hold objects of one kind, the kind of whatever the first place holds.</summary>
public sealed class PositionsGroup
{
    public CorrectPosition[] positions = [];

    public CorrectPosition[] Positions => positions;

    /// <summary>False at once when the first place is empty; true when every place holds the first one's kind.</summary>
    public bool CheckSort()
    {
        if (positions.Length == 0) return true;
        var kind = 0;
        for (var i = 0; i < positions.Length; i++)
        {
            var held = positions[i].Exists() ? positions[i].currentObject : null;
            if (!held.Exists()) return false;
            if (i == 0) kind = held.SortIndex;
            else if (held.SortIndex != kind) return false;
        }
        return true;
    }
}
