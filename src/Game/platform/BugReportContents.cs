namespace PutAway.Game;

/// <summary>What a bug report holds: the player's text and what the game knew when it was sent.</summary>
public sealed record BugReportContents(string Message, string GameVersion, string Scene, DateTime Time, IReadOnlyList<string> LogLines);
