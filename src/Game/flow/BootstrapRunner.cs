namespace PutAway.Game;

/// <summary>
/// The start scene's runner: loads the game record, starts the outside services and hands over to the "Boot"
/// scene, which activates once every service has been started and never before the record exists. The
/// runner's object survives the scene change, with the managers under it.
/// </summary>
public sealed class BootstrapRunner : Component
{
    public const string BootSceneName = "Boot";

    public Analytics? analytics;
    public AdsManager? adsManager;
    public SaveLoadManager? saveLoadManager;
    public CrashReportManager? crashReport;

    private AppTrackingTransparencyService? _appTrackingTransparencyService;
    private bool _loadBoot;

    /// <summary>True once every service has been started; "Boot" may then activate.</summary>
    public bool LoadBoot => _loadBoot;

    protected override void OnStart() => StartRoutine(Boot());

    private IEnumerator<Wait> Boot()
    {
        yield return Wait.NextFrame;
        _ = InitSocialSdk();
        _ = InitAppTrackingTransparency();
        Owner.DontDestroyOnLoad();
        saveLoadManager?.Init();
        // What opens after "Boot" is known once the record is read; its pictures are made while the splash shows.
        if (SaveLoad.IsLoaded) Runtime.Scenes.ExpectedNext = LoadLevelOnStart.SceneToOpen();
        if (Owner.Find("LoadErrorScreen") == null) LevelLoadErrorScreen.Create(Owner);
        StartRoutine(LoadBootAsync());
        InitAnalytics();
        InitAdsManager();
        crashReport?.Init();
        LoadNextScene();
    }

    // Neither task is waited for; a failure ends only that task.
    private async Task InitSocialSdk()
    {
        Log.Info("Init SocialSdk");
        try
        {
            await new Analytics.SocialSdk().Initialize();
        }
        catch (Exception ex)
        {
            Log.Warning("Social network SDK start failed: " + ex.Message);
        }
    }

    private async Task InitAppTrackingTransparency()
    {
        Log.Info("Init AppTrackingTransparency");
        _appTrackingTransparencyService = new AppTrackingTransparencyService();
        try
        {
            await _appTrackingTransparencyService.Request();
        }
        catch (Exception ex)
        {
            Log.Warning("Tracking authorisation request failed: " + ex.Message);
        }
    }

    private void InitAnalytics()
    {
        Log.Info("Init Analytics");
        analytics?.Init();
    }

    private void InitAdsManager()
    {
        Log.Info("Init AdsManager");
        adsManager?.Init();
    }

    private IEnumerator<Wait> LoadBootAsync()
    {
        while (!SaveLoad.IsLoaded) yield return Wait.NextFrame;
        var load = Runtime.Scenes.LoadSceneAsync(BootSceneName);
        load.AllowSceneActivation = false;
        while (!_loadBoot && load.Progress < 0.9f) yield return Wait.NextFrame;
        load.AllowSceneActivation = true;
    }

    private void LoadNextScene()
    {
        Log.Info("Loading Scene — Boot");
        _loadBoot = true;
    }
}
