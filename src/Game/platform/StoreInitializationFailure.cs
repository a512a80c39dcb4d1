/*
 * Reasons given to IStoreListener.OnInitializeFailed when purchasing could not start.
 */
namespace PutAway.Game;

public enum StoreInitializationFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
