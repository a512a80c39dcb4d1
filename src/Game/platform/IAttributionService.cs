namespace PutAway.Game;

/// <summary>The attribution service: revenue reports. Only <see cref="Analytics"/> calls it, on the main thread.</summary>
public interface IAttributionService
{
    /// <summary>The service's own identifier for the ad mediation service the game uses.</summary>
    string MediationSource { get; }

    void TrackEvent(AttributionEvent attributionEvent);

    void TrackAdRevenue(AttributionAdRevenue adRevenue);
}
