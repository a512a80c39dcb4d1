namespace PutAway.App;

/// <summary>A command line that cannot be run; the message says which argument is at fault.</summary>
public sealed class UsageException(string message) : Exception(message);
