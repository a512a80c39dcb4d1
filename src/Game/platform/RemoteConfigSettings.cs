namespace PutAway.Game;

/// <summary>How the remote configuration fetches: the time-out of one fetch and the least time between two fetches that reach the server.</summary>
public sealed record RemoteConfigSettings(long FetchTimeoutInMilliseconds, long MinimumFetchIntervalInMilliseconds);
