using PutAway.Engine.Testing;
using PutAway.Game.Tests.Telemetry;
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Flow;

/// <summary>
/// The real game in the test host: the build's start scene, "Boot" and the story levels, with the
/// desktop providers (ads simulated) and analytics recorded. Starting it loads build index 0.
/// </summary>
internal sealed class FlowGame : IDisposable
{
    public FlowGame(PreferenceStore? prefs = null, float volume = 1f, bool adsFill = false, DateTime? now = null, bool popUpsOpenByThemselves = false)
    {
        Host = new TestHost(prefs, now: now);
        // Rate-us and the friends' pop-ups would cover the levels these tests play.
        if (!popUpsOpenByThemselves) PopUpsManager.KeepQuiet();
        Host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);
        GameServices.Reset();
        GameServices.Analytics = Analytics;
        GameServices.AdMediation = Ads = new DesktopAdMediationService { SimulateFill = adsFill };
        GameServices.Consent = new DesktopConsentService();
        GameServices.Store = new DesktopStoreService();
        GameServices.TrackingAuthorization = new DesktopTrackingAuthorization();
        GameServices.DeviceVolume = new DesktopDeviceVolume { Override = volume };
        Ads.InterstitialOpened.AddListener(() => InterstitialsShown++);
    }

    public TestHost Host { get; }
    public RecordingAnalyticsService Analytics { get; } = new();
    public DesktopAdMediationService Ads { get; }
    public int InterstitialsShown { get; private set; }

    public int ActiveIndex => Host.ActiveScene.BuildIndex;
    public NextLevel Level => Host.Runtime.FindFirst<NextLevel>() ?? throw new InvalidOperationException("No level is loaded.");
    public DonationsScreenControl ThankYou => DonationsScreenControl.Instance;
    public LevelMenuController Menu => LevelMenuController.Instance;
    public bool MenuOpen => LevelMenuController.InstanceIsNotNull && Menu.IsActive;
    public DeviceSound DeviceSound => Host.Runtime.FindAll<DeviceSound>().Single();
    public int SavedLevel => new SavedValue<int>(PreferenceKeys.LevelNumber, 1).Value;

    /// <summary>Writes a game record into the preference store, as an earlier run would have left it.</summary>
    public static void SeedRecord(PreferenceStore prefs, string prefsDataJson, string levelsDataJson = "{}") =>
        prefs.SetString(PreferenceKeys.DataStorageObject, $"{{\"LevelsData\":{levelsDataJson},\"PrefsData\":{prefsDataJson}}}");

    public FlowGame Start()
    {
        Host.LoadScene(0);
        return this;
    }

    /// <summary>Steps until the level of <paramref name="buildIndex"/> is active and has started.</summary>
    public void StepUntilLevel(int buildIndex, int maxFrames = 600)
    {
        Host.StepUntil(() => ActiveIndex == buildIndex && Host.Runtime.FindFirst<NextLevel>() != null, maxFrames);
        Host.Step();
    }

    /// <summary>Wins the loaded level as the game-completion routine does and waits for its unload to begin.</summary>
    public void WinLevel()
    {
        Level.ContextWin();
        Host.Step();
    }

    /// <summary>Waits for the store's loading cover to go and presses the UI button on <paramref name="path"/> (under the persistent "Global" root) through the pointer.</summary>
    public void ClickGlobal(string path)
    {
        // The store's loading cover takes every touch while it shows.
        Host.StepUntil(() => !Host.Runtime.Scenes.PersistentScene.Find("Global/Canvas/LoadingScreen")!.ActiveSelf);
        var rect = Host.Runtime.Scenes.PersistentScene.Find("Global/" + path)!.GetComponent<UiRect>()!.Rect;
        var at = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Host.PressScreen(at);
        Host.Step();
        Host.ReleaseScreen(at);
        Host.Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds, closing every interstitial through the pointer once its close button shows.</summary>
    public void StepClosingAds(Func<bool> condition, int maxFrames = 1200)
    {
        Host.StepUntil(() =>
        {
            if (Host.Runtime.Scenes.PersistentScene.Find("DesktopOverlays/Interstitial/Card/Close") is { ActiveInHierarchy: true } close)
            {
                var rect = close.GetComponent<UiRect>()!.Rect;
                var at = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
                Host.PressScreen(at);
                Host.Step();
                Host.ReleaseScreen(at);
            }
            return condition();
        }, maxFrames);
    }

    public void Dispose()
    {
        GameServices.Reset();
        Host.Dispose();
    }
}
