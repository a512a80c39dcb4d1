namespace PutAway.Game;

/// <summary>The price table that ships with the game. Prices shown and revenue reported come from here, never from the store.</summary>
public sealed class ProductPricesAsset : ConfigAsset
{
    public List<ProductPricePair> productPrices = new();

    public IReadOnlyList<ProductPricePair> ProductPrices => productPrices;
}
