namespace PutAway.Game;

/// <summary>The text of a share: subject, message, link, and the title of the share sheet. Texts may be string-table keys.</summary>
public sealed class ShareMessageAsset : ConfigAsset
{
    public string subject = "";
    public string message = "";

    /// <summary>The link after the message; empty takes the game's page from the build settings.</summary>
    public string link = "";
    public string popUpText = "";

    public string Subject => Localized(subject);
    public string Message => Localized(message);
    public string Link => link.Length > 0 ? link : BuildSettings.Current.gamePageUrl;
    public string PopUpText => Localized(popUpText);

    private static string Localized(string text) =>
        GameRuntime.CurrentOrNull?.Localization.CurrentTable.GetEntry(text) is { Value.Length: > 0 } entry ? entry.Value : text;
}
