namespace PutAway.Game;

/// <summary>Stands in until the application registers a consent service: no form is ever required.</summary>
public sealed class NullConsentService : IConsentService
{
    private Action<ConsentStatus>? _handler;

    public void SetConsentStatusChangedHandler(Action<ConsentStatus> handler) => _handler = handler;

    public void Initialize() => _handler?.Invoke(ConsentStatus.NotRequired);

    public void ShowConsentFormIfRequired() { }
}
