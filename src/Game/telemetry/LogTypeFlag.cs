namespace PutAway.Game;

/// <summary>Log kinds as filter bits.</summary>
[Flags]
public enum LogTypeFlag
{
    None = 0,
    Log = 1,
    Warning = 2,
    Error = 4,
    Exception = 8,
}
