namespace PutAway.Game;

/// <summary>
/// The outside services the game's gateways reach, kept in the current runtime's service registry. The
/// application registers its providers there before the start scene loads; until then each slot holds a
/// stand-in that only logs. Read with no runtime, a slot gives a fresh stand-in; setting one needs a runtime.
/// Main thread only.
/// </summary>
public static class GameServices
{
    public static IAnalyticsService Analytics
    {
        get => Slot<IAnalyticsService>(static () => new NullAnalyticsService());
        set => Set(value);
    }

    public static IAttributionService Attribution
    {
        get => Slot<IAttributionService>(static () => new NullAttributionService());
        set => Set(value);
    }

    public static ISocialNetworkSdk SocialNetwork
    {
        get => Slot<ISocialNetworkSdk>(static () => new NullSocialNetworkSdk());
        set => Set(value);
    }

    public static IConsentService Consent
    {
        get => Slot<IConsentService>(static () => new NullConsentService());
        set => Set(value);
    }

    public static IStoreService Store
    {
        get => Slot<IStoreService>(static () => new NullStoreService());
        set => Set(value);
    }

    public static IRemoteConfigService RemoteConfig
    {
        get => Slot<IRemoteConfigService>(static () => new NullRemoteConfigService());
        set => Set(value);
    }

    public static ITrackingAuthorization TrackingAuthorization
    {
        get => Slot<ITrackingAuthorization>(static () => new NullTrackingAuthorization());
        set => Set(value);
    }

    /// <summary>The device's media volume, or null when the platform offers none (the sound check then lets the game go on).</summary>
    public static IDeviceVolume? DeviceVolume
    {
        get => GameRuntime.CurrentOrNull?.Services.Get<IDeviceVolume>();
        set => SetOrRemove(value);
    }

    /// <summary>The ad mediation service, or null when none is registered (ads and their revenue reports are off).</summary>
    public static IAdMediationService? AdMediation
    {
        get => GameRuntime.CurrentOrNull?.Services.Get<IAdMediationService>();
        set => SetOrRemove(value);
    }

    /// <summary>The system clipboard, or null when the platform offers none (sharing then says it could not copy).</summary>
    public static IClipboard? Clipboard
    {
        get => GameRuntime.CurrentOrNull?.Services.Get<IClipboard>();
        set => SetOrRemove(value);
    }

    /// <summary>Where bug reports are kept, or null when nowhere (the report still reaches analytics).</summary>
    public static IBugReportStore? BugReports
    {
        get => GameRuntime.CurrentOrNull?.Services.Get<IBugReportStore>();
        set => SetOrRemove(value);
    }

    /// <summary>The local-notification service, or null when the platform has none (notifications are then off).</summary>
    public static ILocalNotificationService? LocalNotifications
    {
        get => GameRuntime.CurrentOrNull?.Services.Get<ILocalNotificationService>();
        set => SetOrRemove(value);
    }

    /// <summary>The push-messaging service, or null when the platform has none.</summary>
    public static IPushMessagingService? PushMessaging
    {
        get => GameRuntime.CurrentOrNull?.Services.Get<IPushMessagingService>();
        set => SetOrRemove(value);
    }

    /// <summary>Puts the stand-ins back in every slot of the current runtime (nothing to do without one).</summary>
    public static void Reset()
    {
        if (GameRuntime.CurrentOrNull is not { } runtime) return;
        var services = runtime.Services;
        services.Remove<IAnalyticsService>();
        services.Remove<IAttributionService>();
        services.Remove<ISocialNetworkSdk>();
        services.Remove<IConsentService>();
        services.Remove<IStoreService>();
        services.Remove<ITrackingAuthorization>();
        services.Remove<IDeviceVolume>();
        services.Remove<IAdMediationService>();
        services.Remove<IClipboard>();
        services.Remove<IBugReportStore>();
        services.Remove<ILocalNotificationService>();
        services.Remove<IPushMessagingService>();
    }

    private static T Slot<T>(Func<T> standIn) where T : class =>
        GameRuntime.CurrentOrNull is { } runtime ? runtime.Services.GetOrAdd(standIn) : standIn();

    private static void Set<T>(T value) where T : class =>
        GameRuntime.Current.Services.Set(value ?? throw new ArgumentNullException(nameof(value)));

    private static void SetOrRemove<T>(T? value) where T : class
    {
        var services = GameRuntime.Current.Services;
        if (value == null) services.Remove<T>();
        else services.Set(value);
    }
}
