/*
 * Reads go to a RemoteConfigValues that never gets an active document, so a key gives its default,
 * or false or 0 without one. Every task returned is already completed.
 */
namespace PutAway.Game;

/// <summary>No remote configuration: only the defaults, and a fetch that finds nothing.</summary>
public sealed class NullRemoteConfigService : IRemoteConfigService
{
    private readonly RemoteConfigValues _values = new();

    /// <summary>
    /// One minute and twelve hours, in milliseconds; stored but not acted on here.
    /// </summary>
    public RemoteConfigSettings Settings { get; private set; } = new(60_000, 43_200_000);

    public Task SetSettingsAsync(RemoteConfigSettings settings)
    {
        Settings = settings;
        return Task.CompletedTask;
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        _values.SetDefaults(defaults);
        return Task.CompletedTask;
    }

    public Task FetchAndActivateAsync() => Task.CompletedTask;

    public bool GetBoolean(string key) => _values.GetBoolean(key);

    public double GetDouble(string key) => _values.GetDouble(key);
}
