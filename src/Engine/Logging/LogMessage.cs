namespace PutAway.Engine;

/// <summary>One logged line as every listener of <see cref="Logger.MessageReceived"/> sees it.</summary>
public readonly record struct LogMessage(string Message, string StackTrace, LogKind Kind, object? Context, DateTime Time);
