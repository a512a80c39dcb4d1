namespace PutAway.Engine;

/// <summary>Kind of a log message, in the numeric order log filters rely on.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
