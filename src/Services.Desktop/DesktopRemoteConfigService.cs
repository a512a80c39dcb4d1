using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// Remote settings on the desktop: a JSON object of key → value fetched over HTTP(S) from the build's URL
/// within the fetch time-out, no more often than the minimum fetch interval. The last good document is kept
/// in the data folder and stays active while the server cannot be reached or answers with something broken.
/// With no URL the document is read from a local file instead.
/// </summary>
public sealed class DesktopRemoteConfigService : IRemoteConfigService, IDisposable
{
    public const string CacheFileName = "remote-config.json";

    private readonly Uri? _url;
    private readonly string? _localFile;
    private readonly string _cacheFile;
    private readonly Func<DateTime> _utcNow;
    private readonly Action<string> _log;
    private readonly HttpClient _http = new() { Timeout = Timeout.InfiniteTimeSpan };
    private readonly RemoteConfigValues _values = new();
    private DateTime? _lastServerFetch;

    /// <param name="url">http or https address of the document; null or empty reads <paramref name="localFile"/>.</param>
    public DesktopRemoteConfigService(string? url, string? localFile, string dataFolder, Func<DateTime>? utcNow = null, Action<string>? log = null)
    {
        _log = log ?? (_ => { });
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        _localFile = localFile;
        _cacheFile = Path.Combine(dataFolder, CacheFileName);
        if (!string.IsNullOrWhiteSpace(url))
        {
            // Only web addresses: a file: or other scheme in the settings must not make the game read elsewhere.
            if (Uri.TryCreate(url, UriKind.Absolute, out var parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
                _url = parsed;
            else
                _log($"Remote settings address '{url}' is not an http or https address; it is ignored.");
        }
        if (_url != null) TryActivateCache();
    }

    public RemoteConfigSettings Settings { get; private set; } = new(60_000, 43_200_000);

    /// <summary>Whether the last fetch reached the server and got a good document.</summary>
    public bool LastFetchReachedServer { get; private set; }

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

    public async Task FetchAndActivateAsync()
    {
        LastFetchReachedServer = false;
        if (_url == null)
        {
            ReadLocalFile();
            return;
        }
        var now = _utcNow();
        if (_lastServerFetch is { } last && (now - last).TotalMilliseconds < Settings.MinimumFetchIntervalInMilliseconds) return;
        _lastServerFetch = now;
        using var timeout = new CancellationTokenSource(TimeSpan.FromMilliseconds(Math.Max(1, Settings.FetchTimeoutInMilliseconds)));
        string text;
        try
        {
            using var response = await _http.GetAsync(_url, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                _log($"Remote settings: the server answered {(int)response.StatusCode}; keeping the last good settings.");
                return;
            }
            text = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            _log($"Remote settings: no answer within {Settings.FetchTimeoutInMilliseconds} ms; keeping the last good settings.");
            return;
        }
        catch (HttpRequestException ex)
        {
            _log("Remote settings: the server cannot be reached (" + ex.Message + "); keeping the last good settings.");
            return;
        }
        Dictionary<string, object> document;
        try
        {
            document = RemoteConfigValues.Parse(text);
        }
        catch (FormatException ex)
        {
            _log(ex.Message + " Keeping the last good settings.");
            return;
        }
        _values.Activate(document);
        LastFetchReachedServer = true;
        SaveCache(text);
    }

    public bool GetBoolean(string key) => _values.GetBoolean(key);

    public double GetDouble(string key) => _values.GetDouble(key);

    public void Dispose() => _http.Dispose();

    private void ReadLocalFile()
    {
        if (_localFile == null || !File.Exists(_localFile)) return;
        try
        {
            _values.Activate(RemoteConfigValues.Parse(File.ReadAllText(_localFile)));
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            _log($"Remote settings file {_localFile} is unreadable: {ex.Message}");
        }
    }

    private void TryActivateCache()
    {
        if (!File.Exists(_cacheFile)) return;
        try
        {
            _values.Activate(RemoteConfigValues.Parse(File.ReadAllText(_cacheFile)));
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            _log($"Kept remote settings in {_cacheFile} are unreadable and are not used: {ex.Message}");
        }
    }

    private void SaveCache(string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_cacheFile)!);
            // Written beside and moved over, so a crash mid-write never leaves half a document.
            var temp = _cacheFile + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, _cacheFile, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log($"Remote settings could not be kept in {_cacheFile}: {ex.Message}");
        }
    }
}
