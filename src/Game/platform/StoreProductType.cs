/*
 * Product kind, carried by both StoreCatalogItem requests and StoreProduct records.
 */
namespace PutAway.Game;

public enum StoreProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
