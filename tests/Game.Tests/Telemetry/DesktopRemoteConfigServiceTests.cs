/*
 * Drives the desktop remote-configuration service against a loopback HTTP server whose status,
 * body and delay are set before each fetch. Instances made within one test share a data folder, so
 * a document stored by one can be read by the next, which is how the offline and failure cases
 * work. After FetchAndActivateAsync the tests compare the values read back,
 * LastFetchReachedServer, the collected log lines and the server's request counts.
 */
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Telemetry;

public sealed class DesktopRemoteConfigServiceTests : IDisposable
{
    private const string Good = "{\"fetch\": true, \"nextLevelDay\": 15, \"nextLevelMonth\": 3, \"nextLevelYear\": 2025}";
    private readonly string _data = Directory.CreateTempSubdirectory("remote-config-").FullName;
    private readonly LoopbackServer _server = new();
    private readonly List<string> _log = new();

    // Tests use a generous time-out, so that a loaded machine never turns a good answer into a failure; the
    // time-out case sets its own short one.
    private DesktopRemoteConfigService Service(string? url = null, string? localFile = null, long timeoutMs = 30_000)
    {
        // A null address means the loopback server; passing one replaces it, so the server should
        // then see no requests.
        var service = new DesktopRemoteConfigService(url ?? _server.Url, localFile, _data, log: _log.Add);
        // The zero is the minimum fetch interval, which lets every fetch go out unless a test sets
        // a longer one.
        service.SetSettingsAsync(new RemoteConfigSettings(timeoutMs, 0)).Wait();
        // The defaults differ from the documents served, so reading true or 15 proves that a
        // document was used.
        service.SetDefaultsAsync(new Dictionary<string, object> { ["fetch"] = false, ["nextLevelDay"] = 1 }).Wait();
        return service;
    }

    [Fact]
    public async Task A_good_document_is_activated_and_kept_for_the_next_run_offline()
    {
        _server.Body = Good;
        // The first instance is disposed before another opens the same data folder, as between two
        // runs of the game.
        using (var first = Service())
        {
            await first.FetchAndActivateAsync();
            Assert.True(first.LastFetchReachedServer);
            Assert.True(first.GetBoolean("fetch"));
            Assert.Equal(15, first.GetDouble("nextLevelDay"));
        }

        _server.Status = 500;
        using var offline = Service();
        await offline.FetchAndActivateAsync();

        Assert.False(offline.LastFetchReachedServer);
        Assert.True(offline.GetBoolean("fetch"));
        // The year has no default here, so 2025 can only come from the document kept by the first
        // instance.
        Assert.Equal(2025, offline.GetDouble("nextLevelYear"));
    }

    public static TheoryData<string, int, string, int> Failures => new()
    {
        // what goes wrong, status, body, server delay in ms
        { "server error", 500, Good, 0 },
        { "malformed JSON", 200, "{\"fetch\": tru", 0 },
        { "not an object", 200, "[1, 2]", 0 },
        { "slower than the time-out", 200, Good, 30_000 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failed_fetch_keeps_the_last_good_document_and_says_why(string _, int status, string body, int delayMs)
    {
        // A first good fetch stores day 9. The failing answers that carry a whole document say 15,
        // so a wrongly accepted answer would show up as 15 rather than 9.
        using (var earlier = Service())
        {
            _server.Body = "{\"fetch\": true, \"nextLevelDay\": 9}";
            await earlier.FetchAndActivateAsync();
        }
        _server.Status = status;
        _server.Body = body;
        _server.Delay = TimeSpan.FromMilliseconds(delayMs);
        // A short time-out against a server that answers after 30 s: giving up must not wait for the answer.
        using var service = Service(timeoutMs: 500);

        await service.FetchAndActivateAsync();

        Assert.False(service.LastFetchReachedServer);
        Assert.Equal(9, service.GetDouble("nextLevelDay"));
        Assert.NotEmpty(_log);
        // The delayed request is counted on arrival but not yet as answered, for example 2
        // requests against 1 answer. Had the fetch waited out the 30 seconds, the two counts would
        // match.
        if (delayMs > 0) Assert.True(_server.Answered < _server.Requests, "The fetch waited past its time-out for the answer.");
    }

    [Fact]
    public async Task A_document_whose_fetch_is_false_is_taken_and_reports_false()
    {
        _server.Body = "{\"fetch\": false, \"nextLevelDay\": 20}";
        using var service = Service();

        await service.FetchAndActivateAsync();

        Assert.True(service.LastFetchReachedServer);
        Assert.False(service.GetBoolean("fetch"));
    }

    [Fact]
    public async Task The_minimum_fetch_interval_keeps_repeated_fetches_off_the_server()
    {
        _server.Body = Good;
        using var service = Service();
        // A generous time-out: on a loaded machine the first fetch must still reach the server.
        await service.SetSettingsAsync(new RemoteConfigSettings(30_000, 60_000));

        await service.FetchAndActivateAsync();
        await service.FetchAndActivateAsync();

        // The second fetch falls inside the 60,000 ms interval, so the count stays at 1.
        Assert.Equal(1, _server.Requests);
    }

    /// <summary>
    /// Two addresses parse but use other schemes, and the third does not parse as an absolute
    /// address; all must end in the same fallback.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x.json")]
    [InlineData("not a url")]
    public async Task Only_web_addresses_are_fetched_and_anything_else_falls_back_to_the_local_file(string url)
    {
        var local = Path.Combine(_data, "local.json");
        await File.WriteAllTextAsync(local, Good);
        using var service = Service(url, local);

        await service.FetchAndActivateAsync();

        // The default is false, so true shows that the local file was read.
        Assert.True(service.GetBoolean("fetch"));
        Assert.Contains(_log, l => l.Contains("not an http or https address"));
        Assert.Equal(0, _server.Requests);
    }

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
