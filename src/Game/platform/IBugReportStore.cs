namespace PutAway.Game;

/// <summary>Keeps a player's bug report where the player (and we) can find it again.</summary>
public interface IBugReportStore
{
    /// <summary>Saves the report and returns where it went; throws when it could not be written.</summary>
    string Save(BugReportContents report);
}
