namespace PutAway.Game;

/// <summary>
/// A pop-up offering one pack while its discount runs. It stays hidden once the pack is unlocked or the offer
/// is over, and while any pop-up it names in <see cref="inaccessibleToShow"/> has a running offer of its own.
/// </summary>
public sealed class PackInitializer : Panel
{
    public PackInitializer[] inaccessibleToShow = Array.Empty<PackInitializer>();
    public string showEvent = "";

    public PackPurchaseDiscount? PackPurchaseDiscount { get; private set; }
    public PackButton? PackButton { get; private set; }

    public bool IsDiscountActive => PackPurchaseDiscount.Exists() && PackPurchaseDiscount.IsDiscountActive;
    public bool Unlocked => PackButton.Exists() && PackButton.Unlocked.Value;

    /// <summary>Waits for an offer the player has met in the menu, and opens at start only when pop-ups may open by themselves.</summary>
    public bool onlyAfterMenu;

    /// <summary>Panel set-up and the pack's own set-up; called by the pop-up manager when it starts.</summary>
    public override void Init()
    {
        base.Init();
        PackButton = GetComponent<PackButton>();
        PackPurchaseDiscount = GetComponent<PackPurchaseDiscount>();
        SetUpPack();
    }

    protected override void OnStart()
    {
        // A pop-up still inactive while the scene was being created sets its pack up now.
        if (PackPurchaseDiscount is { Inited: false }) SetUpPack();
        if (onlyAfterMenu && (!PopUpsManager.MayOpenByThemselves || PackPurchaseDiscount is not { OfferStarted: true }))
        {
            SetActive(false);
            return;
        }
        ShowPopUp();
    }

    public void ShowPopUp()
    {
        if (Unlocked || !IsDiscountActive)
        {
            SetActive(false);
            return;
        }
        foreach (var other in inaccessibleToShow)
        {
            if (!other.Exists() || other.Unlocked || !other.IsDiscountActive) continue;
            SetActive(false);
            return;
        }
        PackPurchaseDiscount?.StartTimer();
        SetActive(true);
        if (showEvent.Length > 0) Analytics.SendEvent(showEvent);
    }

    private void SetUpPack()
    {
        PackPurchaseDiscount?.Init(1f, 1f);
        // Bought here or from the menu's card: the offer has nothing left to offer.
        PackButton?.OnUnlock.AddListener(Hide);
    }
}
