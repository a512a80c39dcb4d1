namespace PutAway.Game;

/// <summary>
/// The consent service that asks the player about personalised ads. Only <see cref="AdsManager"/> calls it,
/// on the main thread; the status-changed handler runs on the main thread.
/// </summary>
public interface IConsentService
{
    /// <summary>Sets the one handler called whenever the consent status changes (it replaces an earlier one).</summary>
    void SetConsentStatusChangedHandler(Action<ConsentStatus> handler);

    /// <summary>Fetches the consent status; the handler hears the result.</summary>
    void Initialize();

    /// <summary>Shows the consent form when the player still has to answer it; otherwise nothing.</summary>
    void ShowConsentFormIfRequired();
}
