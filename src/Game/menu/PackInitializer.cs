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

    /// <summary>Panel set-up and the pack's own set-up; called by the pop-up manager when it starts.</summary>
    public override void Init()
    {
        base.Init();
        PackButton = GetComponent<PackButton>();
        PackPurchaseDiscount = GetComponent<PackPurchaseDiscount>();
        PackPurchaseDiscount?.Init(1f, 1f);
    }

    protected override void OnStart() => ShowPopUp();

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
}
