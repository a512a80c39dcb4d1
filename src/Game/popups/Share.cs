namespace PutAway.Game;

/// <summary>
/// Shares a message. The desktop's share sheet is a small panel of the game: copy the message to the
/// clipboard (with a short confirmation in the window) or write it as an e-mail through a mailto: link. The
/// share ends when the sheet is closed and the window has the focus again (the player is back).
/// </summary>
public sealed class Share : Singleton<Share>, IApplicationFocusListener
{
    public bool isFocus = true;
    public bool isProcessing;

    /// <summary>The share sheet.</summary>
    public Panel? sheet;
    public UiText? sheetTitle;
    public UiText? sheetMessage;

    /// <summary>The short confirmation that fades after <see cref="confirmationSeconds"/>.</summary>
    public UiGroup? confirmation;
    public UiText? confirmationText;
    public float confirmationSeconds = 2f;

    private string _subject = "";
    private string _text = "";
    private Routine? _confirmationRoutine;

    /// <summary>The text being shared: the message, a line break and the link.</summary>
    public string CurrentText => _text;

    /// <summary>Opens the share sheet unless a share is under way; <paramref name="onProcessAction"/> runs when the player is back.</summary>
    public void ShareText(ShareMessageAsset message, Action? onProcessAction)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (isProcessing) return;
        StartRoutine(ShareRoutine(message, onProcessAction));
    }

    /// <summary>The sheet's copy button.</summary>
    public void CopyToClipboard()
    {
        var copied = false;
        try
        {
            copied = GameServices.Clipboard?.SetText(_text) ?? false;
        }
        catch (Exception ex)
        {
            Runtime.Log.Warning("Could not copy the message: " + ex.Message);
        }
        Confirm(copied ? "share.copied" : "share.copy_failed", copied ? "Copied – paste it to a friend" : "Could not copy the message");
        CloseSheet();
    }

    /// <summary>The sheet's e-mail button: opens the mail program with the message filled in.</summary>
    public void SendByEmail()
    {
        var url = "mailto:?subject=" + Uri.EscapeDataString(_subject) + "&body=" + Uri.EscapeDataString(_text);
        if (!Runtime.App.OpenUrl(url)) Confirm("share.mail_failed", "No mail program could be opened");
        CloseSheet();
    }

    public void CloseSheet()
    {
        if (sheet.Exists()) sheet.SetActive(false);
    }

    public void OnApplicationFocus(bool focused) => isFocus = focused;

    private IEnumerator<Wait> ShareRoutine(ShareMessageAsset message, Action? onProcessAction)
    {
        _subject = message.Subject;
        _text = message.Message + "\n" + message.Link;
        isProcessing = true;
        if (sheetTitle.Exists()) sheetTitle.text = message.PopUpText;
        if (sheetMessage.Exists()) sheetMessage.text = _text;
        if (sheet.Exists())
        {
            sheet.SetActive(true);
            yield return Wait.Until(() => !sheet.Exists() || !sheet.IsOpen);
        }
        yield return Wait.Until(() => isFocus);
        isProcessing = false;
        onProcessAction?.Invoke();
    }

    /// <summary>What the confirmation line said last.</summary>
    public string? LastNotice { get; private set; }

    /// <summary>Shows a short line over the game for <paramref name="seconds"/>, then fades it.</summary>
    public void ShowNotice(string text, float seconds)
    {
        LastNotice = text;
        Runtime.Log.Info(text);
        if (!confirmation.Exists()) return;
        if (confirmationText.Exists()) confirmationText.text = text;
        StopRoutine(_confirmationRoutine);
        _confirmationRoutine = StartRoutine(ShowConfirmation(confirmation, seconds));
    }

    private void Confirm(string key, string fallback) =>
        ShowNotice(Runtime.Localization.CurrentTable.GetEntry(key) is { Value.Length: > 0 } e ? e.Value : fallback, confirmationSeconds);

    private IEnumerator<Wait> ShowConfirmation(UiGroup group, float seconds)
    {
        group.Alpha = 1f;
        yield return Wait.Seconds(seconds);
        yield return Wait.For(Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.3f));
    }
}
