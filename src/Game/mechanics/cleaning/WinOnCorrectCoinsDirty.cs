/*
 * Subscribes to the coins' change signals and, on each one, copies the levels into a single reused
 * buffer and compares it with the patterns. The buffer is sized at first enable, so dirtyCoins
 * must keep its length from then on. A pass is not final: a later change that matches nothing
 * withdraws it.
 */
namespace PutAway.Game;

/// <summary>
/// Won when the coins' dirt levels, in the order of <see cref="dirtyCoins"/>, match one of the
/// <see cref="winSequences"/>; any other pattern un-passes it.
/// </summary>
public sealed class WinOnCorrectCoinsDirty : WinCondition, ICheckedConfig
{
    public DirtyCoin[] dirtyCoins = [];
    public WinSequence[] winSequences = [];

    private int[] _current = Array.Empty<int>();

    /// <summary>One winning pattern: a dirt level per coin.</summary>
    public sealed class WinSequence
    {
        public int[] winDirties = Array.Empty<int>();

        public bool IsEqual(int[] sequence) => sequence.AsSpan().SequenceEqual(winDirties);

        public bool IsEqual(IEnumerable<int> sequence)
        {
            var i = 0;
            foreach (var v in sequence)
            {
                if (i >= winDirties.Length || winDirties[i] != v) return false;
                i++;
            }
            // Catches a sequence that ends early: 1, 2 against the pattern 1, 2, 0 stops with i at
            // 2, not 3.
            return i == winDirties.Length;
        }
    }

    public (string Field, string Problem)? CheckConfig()
    {
        if (dirtyCoins.Length == 0) return (nameof(dirtyCoins), "needs at least one coin");
        if (winSequences.Length == 0) return (nameof(winSequences), "needs at least one winning pattern");
        // A pattern of another length could not match, since IsEqual compares lengths too.
        foreach (var s in winSequences)
            if (s.winDirties.Length != dirtyCoins.Length)
                return (nameof(winSequences), $"every pattern needs one dirt level per coin ({dirtyCoins.Length})");
        return null;
    }

    protected override void OnFirstEnabled()
    {
        _current = new int[dirtyCoins.Length];
        foreach (var c in dirtyCoins)
            if (c.Exists()) c.OnChange.AddListener(Check);
    }

    private void Check()
    {
        // A missing coin reads as -1, so levels 2, missing, 0 match only a pattern 2, -1, 0.
        for (var i = 0; i < dirtyCoins.Length; i++)
            _current[i] = dirtyCoins[i].Exists() ? dirtyCoins[i].Dirty : -1;
        foreach (var s in winSequences)
        {
            if (!s.IsEqual(_current)) continue;
            Win();
            return;
        }
        WinConditionPass = false;
    }
}
