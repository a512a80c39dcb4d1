using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// Consent on the desktop: the question whether ads may be chosen by the player's interests, asked once in
/// the window and its answer kept in the preference store (<see cref="AnswerKey"/>: 1 yes, 0 no). The game
/// asks for the form when it starts; so that the first thing a new player sees is the game, the question
/// waits until the first ad is about to show and comes before it.
/// </summary>
public sealed class DesktopConsentService : IConsentService
{
    public const string AnswerKey = "DesktopAdsConsent";

    private Action<ConsentStatus>? _handler;
    private bool _formWanted;
    private readonly List<Action> _waiting = new();
    private ConsentDialog? _dialog;

    public void SetConsentStatusChangedHandler(Action<ConsentStatus> handler) => _handler = handler;

    public void Initialize() => LaterFrame.Run(() => _handler?.Invoke(Answered ? ConsentStatus.Obtained : ConsentStatus.Required));

    public void ShowConsentFormIfRequired()
    {
        if (Answered) return;
        _formWanted = true;
        Log.Info("Consent: the question comes before the first ad.");
    }

    /// <summary>Whether the player has answered, in this run or an earlier one.</summary>
    public bool Answered => GameRuntime.CurrentOrNull?.Prefs.HasKey(AnswerKey) ?? false;

    /// <summary>Runs <paramref name="then"/> at once, or after the player has answered the question if it is still open.</summary>
    public void AskBeforeFirstAd(Action then)
    {
        if (!_formWanted || Answered)
        {
            then();
            return;
        }
        _waiting.Add(then);
        _dialog ??= new ConsentDialog(GameRuntime.Current, OnAnswer);
    }

    private void OnAnswer(bool personalised)
    {
        var runtime = GameRuntime.Current;
        runtime.Prefs.SetInt(AnswerKey, personalised ? 1 : 0);
        runtime.Prefs.Flush();
        _dialog = null;
        _formWanted = false;
        _handler?.Invoke(ConsentStatus.Obtained);
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var then in waiting) then();
    }
}
