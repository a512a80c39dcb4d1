namespace PutAway.Game;

/// <summary>
/// The platform store's purchasing service. Only <see cref="StoreService"/> calls it, on the main thread;
/// every completion and listener call arrives on the main thread too.
/// </summary>
public interface IStoreService
{
    /// <summary>Starts the platform services core the purchasing service runs on.</summary>
    Task InitializeServicesAsync(string environmentName);

    /// <summary>Loads the named catalogue text resource; <paramref name="loaded"/> gets its text, or null when there is none.</summary>
    void LoadCatalogText(string resourceName, Action<string?> loaded);

    /// <summary>Starts purchasing for <paramref name="products"/>; the outcome reaches <paramref name="listener"/>.</summary>
    void Initialize(IReadOnlyList<StoreCatalogItem> products, IStoreListener listener);
}
