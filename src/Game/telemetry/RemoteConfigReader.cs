namespace PutAway.Game;

/// <summary>
/// Fetches the remote settings once when created and publishes the date at which the next level opens.
/// Until the remote side marks its values valid ("fetch" true) — offline, not fetched yet, key missing — it
/// tries again after <see cref="restartFetchDelay"/> seconds, for as long as the game runs.
/// </summary>
public sealed class RemoteConfigReader : Component
{
    public const string NEXT_LEVEL_DAY = "nextLevelDay";
    public const string NEXT_LEVEL_MONTH = "nextLevelMonth";
    public const string NEXT_LEVEL_YEAR = "nextLevelYear";
    public const string FETCH = "fetch";

    /// <summary>Every fetch goes to the server; one fetch may take this long.</summary>
    public const long MinimumFetchIntervalMs = 0;
    public const long FetchTimeoutMs = 3600;

    public float restartFetchDelay = 60f;

    private static readonly RuntimeLocal<DateTime> _nextLevelTime = new();
    private static readonly RuntimeLocal<bool> _fetched = new();

    /// <summary>Midnight of the day the next level opens; unset until fetched.</summary>
    public static DateTime NextLevelTime => _nextLevelTime.Value;

    public static bool Fetched => _fetched.Value;

    protected override void OnCreated() => StartRoutine(Fetch());

    private IEnumerator<Wait> Fetch()
    {
        if (Runtime.App.InternetReachability == InternetReachability.NotReachable)
        {
            StartRoutine(Retry());
            yield break;
        }
        var service = GameServices.RemoteConfig;
        var steps = new Func<Task>[]
        {
            () => service.SetSettingsAsync(new RemoteConfigSettings(FetchTimeoutMs, MinimumFetchIntervalMs)),
            () => service.SetDefaultsAsync(new Dictionary<string, object>
            {
                [NEXT_LEVEL_DAY] = 1, [NEXT_LEVEL_MONTH] = 1, [NEXT_LEVEL_YEAR] = 1, [FETCH] = false,
            }),
            service.FetchAndActivateAsync,
        };
        foreach (var step in steps)
        {
            Task task;
            try
            {
                task = step();
            }
            catch (Exception ex)
            {
                Log.Error("Remote settings: " + ex.Message);
                yield break;
            }
            yield return Wait.For(task);
            if (task.IsFaulted || task.IsCanceled)
            {
                Log.Error("Remote settings: " + (task.Exception?.GetBaseException().Message ?? "cancelled"));
                yield break;
            }
        }
        if (!service.GetBoolean(FETCH))
        {
            StartRoutine(Retry());
            yield break;
        }
        try
        {
            var day = service.GetDouble(NEXT_LEVEL_DAY).ToInt32();
            var month = service.GetDouble(NEXT_LEVEL_MONTH).ToInt32();
            var year = service.GetDouble(NEXT_LEVEL_YEAR).ToInt32();
            var date = new DateTime(year, month, day);
            Log.Info("Fetched successful!");
            _nextLevelTime.Value = date;
            _fetched.Value = true;
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or OverflowException)
        {
            Log.Error("Remote settings hold no real date: " + ex.Message);
        }
    }

    private IEnumerator<Wait> Retry()
    {
        Log.Info("Fetch failed\nRetry...");
        yield return Wait.Seconds(restartFetchDelay);
        StartRoutine(Fetch());
    }
}
