namespace PutAway.Game;

/// <summary>
/// The remote-configuration service: a document of key → value fetched from a server and activated, read
/// with the defaults where it has no value. The asynchronous calls complete on any thread; the game waits for
/// them from a routine.
/// </summary>
public interface IRemoteConfigService
{
    RemoteConfigSettings Settings { get; }

    Task SetSettingsAsync(RemoteConfigSettings settings);

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the document and makes it the active one. Being offline is not an error: the last good document, or the defaults, stay active.</summary>
    Task FetchAndActivateAsync();

    bool GetBoolean(string key);

    double GetDouble(string key);
}
