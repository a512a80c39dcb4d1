using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>Registers the desktop providers of every outside service with the game's gateways.</summary>
public static class DesktopServices
{
    public const string ProductName = "PutAway";

    private static string? DBusAddress() => Tmds.DBus.Protocol.DBusAddress.Session;

    private sealed class Both(IDisposable first, IDisposable second) : IDisposable
    {
        public void Dispose()
        {
            second.Dispose();
            first.Dispose();
        }
    }

    /// <summary>
    /// Makes the game's component types known to scene files and puts the desktop providers in place. Call
    /// once, after the runtime exists and before the start scene loads. Returns the crash reporter, which the
    /// caller disposes at exit.
    /// </summary>
    public static IDisposable Install(GameRuntime runtime, string dataFolder, float? volumeOverride = null, DesktopStartOptions? start = null)
    {
        runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);

        // The runtime's registry is what GameServices and CrashReportManager read.
        var services = runtime.Services;
        var analytics = new DesktopAnalyticsService(dataFolder, runtime.Clock);
        services.Set<IAnalyticsService>(analytics);
        services.Set<IAttributionService>(new DesktopAttributionService());
        services.Set<ISocialNetworkSdk>(new DesktopSocialNetworkSdk());
        var consent = new DesktopConsentService();
        services.Set<IConsentService>(consent);
        services.Set<IStoreService>(DesktopStoreService.FromAssets(runtime.Assets, dataFolder));
        services.Set<ITrackingAuthorization>(new DesktopTrackingAuthorization());
        services.Set<IAdMediationService>(DesktopAdMediationService.FromSettings(BuildSettings.Current, consent));
        var volume = new DesktopDeviceVolume { Override = volumeOverride };
        // Boot's sound check reads it a few hundred milliseconds from now.
        volume.ReadAhead();
        services.Set<IDeviceVolume>(volume);
        var settings = BuildSettings.Current;
        services.Set<IRemoteConfigService>(new DesktopRemoteConfigService(
            settings.remoteConfigUrl, Path.Combine(runtime.Options.AssetsRoot, settings.remoteConfigFile), dataFolder,
            log: m => runtime.Log.Warning(m)));

        services.Set<IClipboard>(new SdlClipboard());
        services.Set<IBugReportStore>(new DesktopBugReportStore(dataFolder));

        start ??= new DesktopStartOptions();
        var notifications = new DesktopNotificationService(dataFolder, runtime.Clock,
            DBusAddress() != null ? () => FreedesktopNotifications.ConnectAsync(null, ProductName) : null,
            start.GameCommand != null && SystemdUserTimers.IsAvailable() ? new SystemdUserTimers(start.GameCommand, dataFolder) : null)
        {
            BringToFront = start.BringToFront,
        };
        if (start.FromNotification is { } id) notifications.OpenedFrom(id);
        services.Set<ILocalNotificationService>(notifications);

        // Off the frame path: a folder of old reports can take a moment to list.
        var now = runtime.Clock.LocalNow;
        var crash = new DesktopCrashReportingService(dataFolder);
        _ = Task.Run(() =>
        {
            FolderCap.Crashes.Apply(crash.CrashFolder, now);
            FolderCap.Analytics.Apply(analytics.Folder, now);
        });
        crash.Attach(runtime);
        services.Set<ICrashReportingService>(crash);
        return new Both(crash, notifications);
    }
}
