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

    /// <summary>The ad mediation service, or null when none is registered (ads and their revenue reports are off).</summary>
    public static IAdMediationService? AdMediation { get; set; }

    /// <summary>Puts the stand-ins back in every slot.</summary>
    public static void Reset()
    {
        _analytics = new NullAnalyticsService();
        _attribution = new NullAttributionService();
        _socialNetwork = new NullSocialNetworkSdk();
        AdMediation = null;
    }
}
