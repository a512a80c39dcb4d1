using System.Text.Json;

namespace PutAway.Game;

/// <summary>
/// Reads the product catalogue text: <c>{ "products": [ { "id": "no_ads", "type": "NonConsumable" } ] }</c>.
/// Only the identifier and the product type are read.
/// </summary>
public static class StoreCatalog
{
    public static IReadOnlyList<StoreCatalogItem> Parse(string text)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var doc = JsonDocument.Parse(text, options);
        var items = new List<StoreCatalogItem>();
        if (!doc.RootElement.TryGetProperty("products", out var products)) return items;
        foreach (var product in products.EnumerateArray())
        {
            var id = product.GetProperty("id").GetString();
            if (string.IsNullOrEmpty(id)) throw new InvalidDataException("A catalogue product has no id.");
            var typeName = product.TryGetProperty("type", out var type) ? type.GetString() : null;
            var kind = Enum.TryParse<StoreProductType>(typeName, ignoreCase: true, out var parsed) ? parsed : StoreProductType.Consumable;
            items.Add(new StoreCatalogItem(id, kind));
        }
        return items;
    }
}
