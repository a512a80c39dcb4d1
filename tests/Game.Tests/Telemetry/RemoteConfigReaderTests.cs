/*
 * Tests how RemoteConfigReader fetches the opening date of the next level, when it retries, and
 * how NextLevelOpenTimer displays the result. Start puts a fake service into GameServices, sets
 * the network state and loads a scene holding the reader with a five-second retry delay. Tests
 * then move the host's time forward and read the reader's static Fetched and NextLevelTime, the
 * number of fetches and the log.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Telemetry;

public sealed class RemoteConfigReaderTests
{
    /// <summary>A remote-configuration service whose document the test writes.</summary>
    private sealed class FakeRemoteConfig : IRemoteConfigService
    {
        /// <summary>
        /// Defaults and fetched values go through the real value store, so the lookup rules for
        /// keys are not imitated here.
        /// </summary>
        private readonly RemoteConfigValues _values = new();
        public Dictionary<string, object> Server { get; } = new();
        public int Fetches { get; private set; }
        public RemoteConfigSettings Settings { get; private set; } = new(0, 0);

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

        public Task FetchAndActivateAsync()
        {
            Fetches++;
            // Server is read at the time of the fetch, so what a test puts in it beforehand is
            // what becomes active.
            _values.Activate(Server);
            return Task.CompletedTask;
        }

        public bool GetBoolean(string key) => _values.GetBoolean(key);
        public double GetDouble(string key) => _values.GetDouble(key);
    }

    private static (TestHost Host, FakeRemoteConfig Service) Start(Action<FakeRemoteConfig> server, bool online = true, DateTime? now = null)
    {
        var host = new TestHost(now: now);
        var service = new FakeRemoteConfig();
        server(service);
        host.Platform.InternetReachability = online ? InternetReachability.ReachableViaLocalAreaNetwork : InternetReachability.NotReachable;
        // The service and the network state are in place before the scene loads, so the reader's
        // first attempt already meets them.
        GameServices.RemoteConfig = service;
        host.LoadScene("remote", scene => scene.CreateObject("Reader").AddComponent<RemoteConfigReader>().restartFetchDelay = 5f);
        return (host, service);
    }

    /// <summary>
    /// The whole message is compared, so this counts exactly the retry announcements.
    /// </summary>
    private static int Retries(TestHost host) => host.Log.Messages.Count(m => m == "Fetch failed\nRetry...");

    [Fact]
    public void A_valid_document_gives_the_opening_date_at_midnight_with_the_fetch_settings_of_the_game()
    {
        var (host, service) = Start(s =>
        {
            s.Server["fetch"] = true;
            s.Server["nextLevelDay"] = 15.0;
            s.Server["nextLevelMonth"] = 3.0;
            s.Server["nextLevelYear"] = 2025.0;
        });
        using var _ = host;
        host.Step(3);

        Assert.True(RemoteConfigReader.Fetched);
        Assert.Equal(new DateTime(2025, 3, 15, 0, 0, 0), RemoteConfigReader.NextLevelTime);
        // The reader must ask for a 3600 ms time-out and no minimum interval.
        Assert.Equal(new RemoteConfigSettings(3600, 0), service.Settings);
        Assert.True(host.Log.Contains("Fetched successful!"));
    }

    [Fact]
    public void Without_fetch_true_it_retries_every_delay_and_stays_unfetched()
    {
        // The document has a day but no "fetch" key, and the missing flag has to count as not
        // true.
        var (host, service) = Start(s => s.Server["nextLevelDay"] = 15.0);
        using var _ = host;

        // With a delay of 5 s, attempts fall at about 0, 5, 10 and 15 s, which makes four within
        // 16 s.
        host.StepSeconds(16f);

        Assert.False(RemoteConfigReader.Fetched);
        Assert.Equal(4, service.Fetches);
        Assert.Equal(4, Retries(host));
    }

    [Fact]
    public void Offline_it_retries_without_asking_the_service_until_the_network_is_back()
    {
        var (host, service) = Start(s => s.Server["fetch"] = true, online: false);
        using var _ = host;
        // Attempts at about 0, 5 and 10 s make three retries, none of which may reach the service.
        host.StepSeconds(11f);
        Assert.Equal(0, service.Fetches);
        Assert.Equal(3, Retries(host));

        host.Platform.InternetReachability = InternetReachability.ReachableViaCarrierDataNetwork;
        // The time is now about 16 s, which takes in the next attempt at about 15 s.
        host.StepSeconds(5f);

        Assert.True(RemoteConfigReader.Fetched);
    }

    [Fact]
    public void A_date_that_does_not_exist_ends_the_fetch_without_a_retry()
    {
        var (host, _) = Start(s =>
        {
            s.Server["fetch"] = true;
            s.Server["nextLevelDay"] = 1.0;
            // There is no month 13, so no date can be built from an otherwise complete document.
            s.Server["nextLevelMonth"] = 13.0;
            s.Server["nextLevelYear"] = 2025.0;
        });
        using var __ = host;
        // Long enough for retries at 5 and 10 s, so a count of zero means the reader really
        // stopped.
        host.StepSeconds(12f);

        Assert.False(RemoteConfigReader.Fetched);
        Assert.Equal(0, Retries(host));
        Assert.Single(host.Log.Errors);
    }

    /// <summary>
    /// The rows stand for 2 days and 5 hours, 59 minutes, and one minute past the opening; null
    /// means that the label must be hidden.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 5 * 3600, "2 day ")]
    [InlineData(59 * 60, "00:59:00")]
    [InlineData(-60, null)]
    public void The_next_level_countdown_shows_days_or_the_time_and_hides_once_past(int secondsAhead, string? shown)
    {
        var now = new DateTime(2026, 5, 1, 0, 0, 0);
        // Only the date of this value goes to the server. For 3540 s it is 1 May 00:59, so the
        // opening is 1 May 00:00 and the clock starts at 30 April 23:01.
        var opening = now.AddSeconds(secondsAhead);
        // The opening moment is midnight of a day: the clock is set so that it lies secondsAhead away.
        var clock = opening.Date.AddSeconds(-secondsAhead);
        var (host, _) = Start(s =>
        {
            s.Server["fetch"] = true;
            s.Server["nextLevelDay"] = (double)opening.Day;
            s.Server["nextLevelMonth"] = (double)opening.Month;
            s.Server["nextLevelYear"] = (double)opening.Year;
        }, now: clock);
        using var _ = host;
        var timerText = host.ActiveScene.CreateObject("Timer").AddComponent<UiText>();
        // The countdown sits on a different object from its label, so hiding the label does not
        // switch off the countdown's own object.
        var timer = host.ActiveScene.CreateObject("Countdown").AddComponent<NextLevelOpenTimer>();
        timer.timer = timerText;
        host.Step(3);

        Assert.Equal(shown != null, timerText.Owner.ActiveSelf);
        if (shown != null) Assert.Equal(shown, timerText.Text);
        if (shown == "00:59:00")
        {
            host.StepSeconds(2f);
            // The last digit is left open, since the exact second depends on how the steps add up.
            Assert.StartsWith("00:58:5", timerText.Text);
        }
    }
}
