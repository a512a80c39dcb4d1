/*
 * Routes a purchase of the object's product through DisableAds to AdsManager, whose OnBuyNoAds
 * signal then hides the button; OnDestroyed undoes both registrations.
 */
namespace PutAway.Game;

/// <summary>An ad-removal button (with a <see cref="Product"/> on its object): buying its product removes ads, and the button hides once ads are gone.</summary>
public class DisableAdsButton : Component
{
    protected Product? _product;
    private Action? _disableAds;
    private Action? _hide;

    protected override void OnCreated() => _product = GetComponent<Product>();

    protected override void OnStart()
    {
        if (_product == null) return;
        _disableAds = DisableAds;
        // Kept in a field so OnDestroyed can remove the same delegate; a second lambda would not
        // match.
        _hide = () => Owner.SetActive(false);
        PurchaseManager.Instance.AddBehaviour(_product.ProductIdToSearch, _disableAds);
        // Throws unless AdsManager.Init has run; the signal also hides this button when ads are
        // removed elsewhere.
        AdsManager.Instance.OnBuyNoAds.AddListener(_hide);
    }

    public virtual void DisableAds() => AdsManager.Instance.BuyNoAds();

    protected override void OnDestroyed()
    {
        if (_product != null && _disableAds != null && PurchaseManagerAlive()) PurchaseManager.Instance.RemoveBehaviour(_product.ProductIdToSearch, _disableAds);
        if (_hide != null && AdsManager.InstanceIsNotNull) AdsManager.Instance.OnBuyNoAds.RemoveListener(_hide);
    }

    private static bool PurchaseManagerAlive()
    {
        // An InvalidOperationException here counts as not alive, so OnDestroyed still reaches its
        // second removal.
        try { return PurchaseManager.Instance.IsAlive; }
        catch (InvalidOperationException) { return false; }
    }
}
