namespace PutAway.Game;

/// <summary>What a bug report holds: the player's text and what the game knew when it was sent, with the level's input when it was recorded.</summary>
public sealed record BugReportContents(string Message, string GameVersion, string Scene, DateTime Time, IReadOnlyList<string> LogLines,
    InputRecording? Replay = null);
