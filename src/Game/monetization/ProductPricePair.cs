namespace PutAway.Game;

/// <summary>One row of a price table: a store product identifier and its price in US dollars.</summary>
public sealed class ProductPricePair
{
    public string productId = "";
    public float price;
}
