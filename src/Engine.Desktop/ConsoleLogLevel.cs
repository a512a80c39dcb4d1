namespace PutAway.Engine.Desktop;

/// <summary>How much of the log the console shows, from everything to errors only.</summary>
public enum ConsoleLogLevel
{
    Debug,
    Warning,
    Error,
}
