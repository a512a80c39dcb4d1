namespace PutAway.Game;

/// <summary>
/// Shows, once a second, how long until the next level opens (a date from the remote settings): the day count
/// and the day word while a day or more is left, hours:minutes:seconds below that, hidden once it has passed
/// or while no date has been fetched. It starts counting when it is enabled.
/// </summary>
public sealed class NextLevelOpenTimer : Component
{
    public UiText? timer;

    /// <summary>Shown and hidden together with the countdown (its caption).</summary>
    public SceneObject? caption;

    private Routine? _countdown;

    protected override void OnEnabled() => _countdown ??= StartRoutine(Timer());

    protected override void OnDisabled()
    {
        _countdown?.Stop();
        _countdown = null;
    }

    public void SetTimerActive(bool active)
    {
        if (timer.Exists()) timer.Owner.SetActive(active);
        if (caption.Exists()) caption.SetActive(active);
    }

    public void SetTimeText(string text)
    {
        if (timer.Exists()) timer.Text = text;
    }

    public IEnumerator<Wait> Timer()
    {
        // Nothing to count toward until the remote settings have given a date.
        SetTimerActive(false);
        yield return Wait.Until(() => RemoteConfigReader.Fetched);
        var opening = RemoteConfigReader.NextLevelTime;
        while (true)
        {
            var remaining = opening.TotalSeconds() - Runtime.Clock.LocalNow.TotalSeconds();
            if (remaining < 1) SetTimerActive(false);
            else
            {
                SetTimerActive(true);
                var day = StaticLocalization.Instance?.DayString ?? "day";
                // A space before the word too: the count and the word must not run together ("2 day").
                SetTimeText(SeparatedTime.GetFormatString((float)remaining, " " + day + " ", ":"));
            }
            yield return Wait.Seconds(1f);
        }
    }
}
