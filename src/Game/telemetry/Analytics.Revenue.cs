using System.Globalization;
using static PutAway.Game.AnalyticsEvents;

namespace PutAway.Game;

public sealed partial class Analytics
{
    /// <summary>
    /// Reports a completed store purchase of <paramref name="productId"/> at <paramref name="price"/> US dollars
    /// (from the game's price table) to attribution and analytics. No product (an absent purchase): nothing is sent.
    /// </summary>
    public static void PurchaseComplete(string? productId, float price)
    {
        if (productId == null) return;
        var revenue = ToRevenue(price);
        Report(() => GameServices.Attribution.TrackEvent(new AttributionEvent(PURCHASE_TOKEN, productId, revenue, CURRENCY)), Purchase);
        Report(() => GameServices.Analytics.LogEvent(Purchase,
            new AnalyticsParameter(ProductNameParameter, productId),
            new AnalyticsParameter(CurrencyParameter, CURRENCY),
            new AnalyticsParameter(ValueParameter, revenue)), Purchase);
        Log.Info("Sending Event Purchase: " + productId);
    }

    /// <summary>Reports a purchase by its price alone.</summary>
    public static void PurchaseComplete(float price)
    {
        var revenue = ToRevenue(price);
        Report(() => GameServices.Attribution.TrackEvent(new AttributionEvent(PURCHASE_TOKEN, null, revenue, CURRENCY)), Purchase);
        Report(() => GameServices.Analytics.LogEvent(Purchase,
            new AnalyticsParameter(CurrencyParameter, CURRENCY),
            new AnalyticsParameter(ValueParameter, revenue)), Purchase);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Sending Event Purchase: {0}", price));
    }

    private void OnImpressionDataReady(AdImpressionData impression)
    {
        if (impression == null) return;
        var attribution = GameServices.Attribution;
        Report(() => attribution.TrackAdRevenue(new AttributionAdRevenue(attribution.MediationSource, impression.Revenue, CURRENCY,
            impression.AdNetwork, impression.AdUnit, impression.Placement)), AdImpression);
        Report(() => GameServices.Analytics.LogEvent(AdImpression,
            new AnalyticsParameter(CurrencyParameter, CURRENCY),
            new AnalyticsParameter(ValueParameter, impression.Revenue)), AdImpression);
    }

    // Prices are written as floats in the price table; widen them by their decimal form so 0.99 stays 0.99.
    private static double ToRevenue(float price) =>
        double.Parse(price.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
