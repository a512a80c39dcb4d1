using PutAway.Engine.Audio;

namespace PutAway.Engine;

/// <summary>What a runtime is built from; everything left null gets its silent or in-memory default.</summary>
public sealed class RuntimeOptions
{
    public IClock? Clock { get; init; }
    public int? Seed { get; init; }
    public PreferenceStore? Prefs { get; init; }
    public IPlatform? Platform { get; init; }
    public IAudioBackend? AudioBackend { get; init; }
    public ILogSink? LogSink { get; init; }

    /// <summary>Folder holding scenes, templates, sprites, sounds and string tables.</summary>
    public string AssetsRoot { get; init; } = AssetDatabase.FindAssetsRoot();

    /// <summary>Folder for saved data (preferences, caches, crash reports); tests use a temporary one.</summary>
    public string? DataDirectory { get; init; }
}
