using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>Consent on the desktop: no form is ever required; the status arrives on a later frame.</summary>
public sealed class DesktopConsentService : IConsentService
{
    private Action<ConsentStatus>? _handler;

    public void SetConsentStatusChangedHandler(Action<ConsentStatus> handler) => _handler = handler;

    public void Initialize() => LaterFrame.Run(() => _handler?.Invoke(ConsentStatus.NotRequired));

    public void ShowConsentFormIfRequired() => Log.Info("Consent: no form is required on the desktop.");
}
