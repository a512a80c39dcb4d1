namespace PutAway.Engine;

/// <summary>A preference store that lives in memory only; tests use it. Counts flushes so tests can check them.</summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    public int FlushCount { get; private set; }

    public override void Flush()
    {
        FlushCount++;
        IsDirty = false;
    }
}
