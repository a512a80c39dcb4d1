namespace PutAway.Game;

/// <summary>One accepted order of a row, by sort index from the left; shorter than the row checks only its start.</summary>
public sealed class CorrectStuckOrder
{
    public int[] correctStackOrder = [];

    public bool CheckOrder(int[] order)
    {
        // A listed order longer than the row can never match.
        if (correctStackOrder.Length > order.Length) return false;
        for (var i = 0; i < correctStackOrder.Length; i++)
            if (correctStackOrder[i] != order[i]) return false;
        return true;
    }
}
