namespace PutAway.Game;

/// <summary>
/// The ad mediation service. Its callbacks are raised on the main thread, never inside the call that caused
/// them.
/// </summary>
public interface IAdMediationService
{
    /// <summary>Raised once for every paid impression of a shown ad.</summary>
    Signal<AdImpressionData> ImpressionDataReady { get; }
}
