namespace PutAway.Game;

/// <summary>Stands in until the application registers an attribution service: reports only reach the log.</summary>
public sealed class NullAttributionService : IAttributionService
{
    public string MediationSource => "none";

    public void TrackEvent(AttributionEvent attributionEvent) => Log.Info($"Attribution (no service): {attributionEvent}");

    public void TrackAdRevenue(AttributionAdRevenue adRevenue) => Log.Info($"Attribution (no service): {adRevenue}");
}
