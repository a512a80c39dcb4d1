using BenchmarkDotNet.Attributes;

namespace PutAway.Bench;

/// <summary>
/// Saving a changed game record: what the frame pays for <see cref="PreferenceStore.FlushSoon"/> (a copy of the
/// entries; the disk write runs on a worker) against a full <see cref="PreferenceStore.Flush"/> with its syncs
/// and rename, for a store the size of a finished game.
/// </summary>
[MemoryDiagnoser]
public class PreferenceFlushBenchmark
{
    private string _folder = null!;
    private FilePreferenceStore _store = null!;
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("putaway-bench-prefs-").FullName;
        _store = new FilePreferenceStore(Path.Combine(_folder, "prefs.json"));
        // About what seventeen levels, packs and counters leave in the record.
        _store.SetString("DataStorageObject", "{\"LevelsData\":{" + string.Join(",", Enumerable.Range(1, 40).Select(i => $"\"Level{i}\":[\"main\",\"extra\"]"))
            + "},\"PrefsData\":{" + string.Join(",", Enumerable.Range(1, 60).Select(i => $"\"Key{i}\":{i}")) + "}}");
        _store.SetString("Language", "de");
        _store.SetFloat("Volume", 0.8f);
    }

    [Benchmark(Baseline = true)]
    public void FlushSoon()
    {
        _store.SetInt("Hints", _n++);
        _store.FlushSoon();
    }

    [Benchmark]
    public void Flush()
    {
        _store.SetInt("Hints", _n++);
        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.WaitForWrites();
        Directory.Delete(_folder, recursive: true);
    }
}
