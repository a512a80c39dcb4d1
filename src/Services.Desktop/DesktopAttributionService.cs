using System.Globalization;
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>Attribution on the desktop: there is no attribution network, so each report is written to the log only.</summary>
public sealed class DesktopAttributionService : IAttributionService
{
    public string MediationSource => "desktop_mediation";

    public void TrackEvent(AttributionEvent e) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Attribution: would track event {0} product={1} revenue={2} {3}",
            e.Token, e.ProductId ?? "(none)", e.Revenue, e.Currency));

    public void TrackAdRevenue(AttributionAdRevenue r) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Attribution: would track ad revenue from {0}: {1} {2}, network {3}, unit {4}, placement {5}",
            r.Source, r.Revenue, r.Currency, r.AdNetwork, r.AdUnit, r.Placement));
}
