/*
 * Carries purchases between the game and the store controller. InitiatePurchase puts up the
 * loading screen, and the store callbacks for initialization, purchase and failure take it down
 * again. OnInitialized supplies the controller and extensions that buying and restoring depend on.
 * Completed purchases leave through OnProductPurchased, where PurchaseManager runs the actions
 * registered for the product, while outcomes are also noted in the messages list.
 */
using System.Globalization;

namespace PutAway.Game;

public sealed partial class StoreService
{
    /// <summary>Starts buying <paramref name="productIdToSearch"/> under the loading screen. A failure to start is reported and thrown on to the caller.</summary>
    public void InitiatePurchase(string productIdToSearch)
    {
        SetLoadingScreenActive(true);
        try
        {
            var product = GetProduct(productIdToSearch);
            _storeController!.InitiatePurchase(product, productIdToSearch);
        }
        catch (Exception ex)
        {
            // A failed product lookup and a controller that is still null both end up here, so the
            // screen comes down even though no purchase was started.
            SetLoadingScreenActive(false);
            Log.Error(ex.Message);
            messages.Add("ERROR: " + ex.Message);
            Analytics.SendErrorEvent("IAP InitiatePurchase error: " + ex.Message);
            // The bare throw keeps the stack trace; PurchaseManager.OpenPurchase catches the
            // exception, sends its own error event and wraps it.
            throw;
        }
    }

    /// <summary>Completes a purchase of <paramref name="id"/> without the store, as if the store had reported it.</summary>
    public void ProcessPurchase(string id)
    {
        var product = GetProduct(id);
        SetLoadingScreenActive(false);
        LogOptional("ProcessPurchase");
        var price = GetProductPrice(product.Id);
        Analytics.PurchaseComplete(price);
        // The invariant culture keeps the decimal point, so 2.99 is logged as "Purchase $2.99" in
        // any player language.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Purchase ${0}", price));
        OnProductPurchased.Raise(product);
    }

    /// <summary>Asks the store to deliver earlier purchases again; they arrive like new ones.</summary>
    public void RestorePurchases()
    {
        // The extensions stay null until OnInitialized has run, so an earlier request is reported
        // as failed and goes no further.
        if (_extensionProvider == null)
        {
            Analytics.SendErrorEvent("IAP Restore Failed");
            messages.Add("Restore Failed");
            return;
        }
        // The callback only records whether the request succeeded; the products themselves come in
        // through the StorePurchase overload of ProcessPurchase, marked as Restored.
        _extensionProvider.RestoreTransactions((ok, _) =>
        {
            if (ok)
            {
                messages.Add("Restore Succeed");
                return;
            }
            Analytics.SendErrorEvent("IAP Restore Failed");
            messages.Add("Restore Failed");
        });
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        SetLoadingScreenActive(false);
        _storeController = controller;
        _extensionProvider = extensions;
        if (useLogging)
        {
            LogOptional("OnIAPInitialized");
            foreach (var product in controller.AllProducts)
                LogOptional(string.Format(CultureInfo.InvariantCulture, "{0} : {1} : {2}", product.Id, product.Type, product.StoreSpecificId));
        }
        // The controller, extensions and flag are all set before the signal, because listeners use
        // the store at once: PurchaseManager subscribes to purchases and writes the price labels
        // that were waiting.
        _isInitialized = true;
        OnInitializationComplete.Raise(true);
    }

    public void OnInitializeFailed(StoreInitializationFailure reason)
    {
        SetLoadingScreenActive(false);
        Log.Error($"OnInitializeFailed: {reason}");
        messages.Add($"ERROR: OnInitializeFailed: {reason}");
        Analytics.SendErrorEvent($"IAP OnInitializeFailed: {reason}");
        // PurchaseManager ignores a false result, so price labels asked for earlier stay queued
        // until a later success.
        OnInitializationComplete.Raise(false);
    }

    public void OnInitializeFailed(StoreInitializationFailure reason, string message)
    {
        SetLoadingScreenActive(false);
        Analytics.SendErrorEvent($"IAP OnInitializeFailed: {reason} : {message}");
        Log.Error($"OnInitializeFailed: {reason} : {message}");
        messages.Add($"ERROR: OnInitializeFailed: {reason} : {message}");
        OnInitializationComplete.Raise(false);
    }

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        SetLoadingScreenActive(false);
        LogOptional("ProcessPurchase");
        // A restore gives back what was paid for once; it is no new revenue.
        if (!purchase.Restored) Analytics.PurchaseComplete(purchase.Product.Id, GetProductPrice(purchase.Product.Id));
        OnProductPurchased.Raise(purchase.Product);
        // Complete is returned only after Raise comes back, so an exception escaping from a reward
        // action would keep the store from getting this result.
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        SetLoadingScreenActive(false);
        Analytics.SendErrorEvent($"IAP OnPurchaseFailed: {reason}. ProductID: {product.Id}");
        // The analytics event above goes out regardless of useLogging; the flag governs only the
        // log and the messages list.
        if (!useLogging) return;
        Log.Error($"OnPurchaseFailed: {reason}. ProductID: {product.Id}");
        messages.Add($"ERROR: OnPurchaseFailed: {reason}. ProductID: {product.Id}");
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription description)
    {
        SetLoadingScreenActive(false);
        var text = $"IAP OnPurchaseFailed: {description.Reason} | {description.Message} | {description.ProductId}";
        // A purchase the player cancelled is not an error worth an event.
        if (description.Reason != PurchaseFailureReason.UserCancelled) Analytics.SendErrorEvent(text);
        // A cancelled purchase sends no event but is still written to the log and messages when
        // logging is on.
        if (!useLogging) return;
        Log.Error(text);
        messages.Add(text);
    }

    private void LogOptional(string line)
    {
        if (!useLogging) return;
        Log.Info(line);
        messages.Add(line);
    }
}
