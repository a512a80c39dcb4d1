namespace PutAway.Game;

/// <summary>
/// The outside services the game's gateways reach. The application registers its providers here before the
/// start scene loads; until then each slot holds a stand-in that only logs. Main thread only.
/// </summary>
public static class GameServices
{
    private static IAnalyticsService _analytics = new NullAnalyticsService();
    private static IAttributionService _attribution = new NullAttributionService();
    private static ISocialNetworkSdk _socialNetwork = new NullSocialNetworkSdk();
    private static IConsentService _consent = new NullConsentService();
    private static IStoreService _store = new NullStoreService();
    private static ITrackingAuthorization _trackingAuthorization = new NullTrackingAuthorization();

    public static IAnalyticsService Analytics
    {
        get => _analytics;
        set => _analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IAttributionService Attribution
    {
        get => _attribution;
        set => _attribution = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static ISocialNetworkSdk SocialNetwork
    {
        get => _socialNetwork;
        set => _socialNetwork = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IConsentService Consent
    {
        get => _consent;
        set => _consent = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IStoreService Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static ITrackingAuthorization TrackingAuthorization
    {
        get => _trackingAuthorization;
        set => _trackingAuthorization = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The device's media volume, or null when the platform offers none (the sound check then lets the game go on).</summary>
    public static IDeviceVolume? DeviceVolume { get; set; }

    /// <summary>The ad mediation service, or null when none is registered (ads and their revenue reports are off).</summary>
    public static IAdMediationService? AdMediation { get; set; }

    /// <summary>Puts the stand-ins back in every slot.</summary>
    public static void Reset()
    {
        _analytics = new NullAnalyticsService();
        _attribution = new NullAttributionService();
        _socialNetwork = new NullSocialNetworkSdk();
        _consent = new NullConsentService();
        _store = new NullStoreService();
        _trackingAuthorization = new NullTrackingAuthorization();
        DeviceVolume = null;
        AdMediation = null;
    }
}
