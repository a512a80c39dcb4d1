namespace PutAway.Engine;

/// <summary>
/// A preference store that lives in memory only: tests use it, and the game plays on it when its data folder
/// cannot be used (the save problem then says why). Counts flushes so tests can check them.
/// </summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    public MemoryPreferenceStore(string? saveProblem = null) => SaveProblem = saveProblem;

    public int FlushCount { get; private set; }

    public override void Flush()
    {
        FlushCount++;
        IsDirty = SaveProblem != null;
    }
}
