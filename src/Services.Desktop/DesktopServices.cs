using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>Registers the desktop providers of every outside service with the game's gateways.</summary>
public static class DesktopServices
{
    /// <summary>
    /// Makes the game's component types known to scene files and puts the desktop providers in place. Call
    /// once, after the runtime exists and before the start scene loads. Returns the crash reporter, which the
    /// caller disposes at exit.
    /// </summary>
    public static IDisposable Install(GameRuntime runtime, string dataFolder, float? volumeOverride = null)
    {
        runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);

        GameServices.Analytics = new DesktopAnalyticsService(dataFolder, runtime.Clock);
        GameServices.Attribution = new DesktopAttributionService();
        GameServices.SocialNetwork = new DesktopSocialNetworkSdk();
        GameServices.Consent = new DesktopConsentService();
        GameServices.Store = new DesktopStoreService();
        GameServices.TrackingAuthorization = new DesktopTrackingAuthorization();
        GameServices.AdMediation = new DesktopAdMediationService();
        GameServices.DeviceVolume = new DesktopDeviceVolume { Override = volumeOverride };

        var crash = new DesktopCrashReportingService(dataFolder);
        crash.Attach(runtime);
        CrashReportManager.Service = crash;
        return crash;
    }
}
