namespace PutAway.Game;

/// <summary>
/// Asks the player to rate the game. Opens whenever a scene of <see cref="showOnLevels"/> loads; "rate" opens
/// the game's page (the build settings' <c>gamePageUrl</c>, or <see cref="url"/> when set) with the link
/// opener. Once the player has gone to rate, the question is not asked again.
/// </summary>
public sealed class RateUs : Panel
{
    public int[] showOnLevels = Array.Empty<int>();
    public UiButton? yes;
    public UiButton? no;
    public UiButton? close;

    /// <summary>The page to rate on; empty takes the build settings' game page.</summary>
    public string url = "";

    private SavedValue<bool>? _rated;
    private Action<Scene>? _onSceneLoaded;

    /// <summary>True once the player went to rate the game.</summary>
    public bool IsRated => _rated?.Value ?? false;

    public override void Init()
    {
        base.Init();
        _rated = new SavedValue<bool>("RateUsRated", false);
        yes?.OnClick.AddListener(() => Analytics.SendEvent("rate_us_yes"));
        no?.OnClick.AddListener(() => Analytics.SendEvent("rate_us_no"));
        close?.OnClick.AddListener(() => Analytics.SendEvent("rate_us_close"));
    }

    protected override void OnFirstEnabled()
    {
        _onSceneLoaded = OnSceneLoaded;
        Runtime.Scenes.SceneLoaded.AddListener(_onSceneLoaded);
    }

    protected override void OnDestroyed()
    {
        if (_onSceneLoaded != null) Runtime.Scenes.SceneLoaded.RemoveListener(_onSceneLoaded);
    }

    /// <summary>Opens the game's page to rate it and closes the pop-up.</summary>
    public void OpenRateUs()
    {
        var page = url.Length > 0 ? url : BuildSettings.Current.gamePageUrl;
        if (Runtime.App.OpenUrl(page) && _rated != null) _rated.Value = true;
        SetActive(false);
    }

    private void OnSceneLoaded(Scene scene)
    {
        CancelPendingOpen();
        if (IsRated || !PopUpsManager.MayOpenByThemselves || Array.IndexOf(showOnLevels, scene.BuildIndex) < 0) return;
        OpenWhenFree(() => Analytics.SendEvent("show_rate_us"));
    }
}
