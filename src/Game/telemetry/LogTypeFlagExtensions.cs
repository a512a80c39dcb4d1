namespace PutAway.Game;

public static class LogTypeFlagExtensions
{
    /// <summary>The filter bit of a log kind; assertions (and unknown kinds) have none, so no filter keeps them.</summary>
    public static LogTypeFlag ToFlag(this LogKind kind) => kind switch
    {
        LogKind.Error => LogTypeFlag.Error,
        LogKind.Warning => LogTypeFlag.Warning,
        LogKind.Log => LogTypeFlag.Log,
        LogKind.Exception => LogTypeFlag.Exception,
        _ => LogTypeFlag.None,
    };
}
