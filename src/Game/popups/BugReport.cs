namespace PutAway.Game;

/// <summary>
/// A pop-up with a text field for reporting a problem. The text goes to analytics as "bug_report" and is
/// kept as a file with the game version, the scene and the last log lines; the player is told where.
/// </summary>
public sealed class BugReport : Panel
{
    public const int LogLinesKept = 40;

    public UiTextInput? inputField;

    /// <summary>How long the player sees where the report went.</summary>
    public float noticeSeconds = 6f;

    private readonly Queue<string> _recentLog = new();
    private Action<LogMessage>? _onLogged;

    /// <summary>Where the last report was written, or null.</summary>
    public string? LastReportPath { get; private set; }

    public override void Init()
    {
        base.Init();
        if (inputField.Exists() && Runtime.Localization.CurrentTable.GetEntry("bug_report.placeholder") is { Value.Length: > 0 } hint)
            inputField.placeholder = hint.Value;
        if (_onLogged != null) return;
        _onLogged = Remember;
        Runtime.Log.Logged.AddListener(_onLogged);
    }

    protected override void OnDestroyed()
    {
        if (_onLogged != null) Runtime.Log.Logged.RemoveListener(_onLogged);
    }

    /// <summary>What the player was last told about a report.</summary>
    public string? LastNotice { get; private set; }

    /// <summary>The send button: an empty report only closes the pop-up.</summary>
    public void Send()
    {
        var text = inputField.Exists() ? inputField.Text : "";
        if (inputField.Exists())
        {
            inputField.Unfocus();
            inputField.Clear();
        }
        SetActive(false);
        if (string.IsNullOrWhiteSpace(text)) return;
        try
        {
            GameServices.Analytics.LogEvent("bug_report", new AnalyticsParameter("message", text));
        }
        catch (Exception ex)
        {
            Runtime.Log.Warning("The bug report did not reach analytics: " + ex.Message);
        }
        Keep(text);
    }

    private void Keep(string text)
    {
        if (GameServices.BugReports is not { } store) return;
        var scene = Runtime.Scenes.ActiveScene;
        var report = new BugReportContents(text, Runtime.App.Version, $"{scene.Name} ({scene.BuildIndex})",
            Runtime.Clock.LocalNow, _recentLog.ToArray(), Runtime.Input.ActiveSceneRecording());
        try
        {
            LastReportPath = store.Save(report);
            Runtime.Log.Info("Bug report saved to " + LastReportPath);
            Tell("bug.saved", "Thank you! Your report is saved in {0}", LastReportPath);
        }
        catch (Exception ex)
        {
            Runtime.Log.Warning("The bug report could not be saved: " + ex.Message);
            Tell("bug.not_saved", "Thank you! The report could not be saved as a file: {0}", ex.Message);
        }
    }

    private void Tell(string key, string fallback, string value)
    {
        var format = Runtime.Localization.CurrentTable.GetEntry(key) is { Value.Length: > 0 } e ? e.Value : fallback;
        LastNotice = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
        if (Share.InstanceIsNotNull) Share.Instance.ShowNotice(LastNotice, noticeSeconds);
    }

    private void Remember(LogMessage m)
    {
        _recentLog.Enqueue($"{m.Time:HH:mm:ss} {m.Kind}: {m.Message}");
        while (_recentLog.Count > LogLinesKept) _recentLog.Dequeue();
    }
}
