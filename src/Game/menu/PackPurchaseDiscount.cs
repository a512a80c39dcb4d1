namespace PutAway.Game;

/// <summary>
/// A pack that is bought. From the moment its offer is first asked about (saved as <c>prefsName +
/// "_start_time"</c>, whole seconds of the local clock) a discount runs for <see cref="time"/>; meanwhile the
/// pack sells under <see cref="discountPurchaseId"/>, afterwards under <see cref="noDiscountPurchaseId"/>.
/// </summary>
public class PackPurchaseDiscount : PackButton
{
    public SeparatedTimeAsset? time;
    public SceneObject[] discount = Array.Empty<SceneObject>();
    public SceneObject[] noDiscount = Array.Empty<SceneObject>();
    public string discountPurchaseId = "";
    public string noDiscountPurchaseId = "";
    public Sprite? noDiscountSprite;
    public UiText? timer;

    /// <summary>The price labels on the card, filled from the store's table.</summary>
    public Product[] prices = Array.Empty<Product>();

    /// <summary>The card's buy button, and the note that takes its place when the store cannot sell the pack.</summary>
    public SceneObject? buy;
    public SceneObject? unavailable;

    private SavedValue<int>? _startTime;
    private int _offerSeconds;
    private Routine? _countdown;
    private UiImage? _image;
    private Sprite? _startSprite;
    private bool _setUp;

    public bool Inited { get; private set; }

    public bool IsDiscountActive => GetDelay() > 0;

    /// <summary>The offer's start has been saved (the menu has shown the pack); asking does not start it.</summary>
    public bool OfferStarted => _startTime != null || new SavedValue<int>(prefsName + "_start_time", 0).Value > 0;

    public override void Init(float sizeMultiply, float scaleSpeed)
    {
        base.Init(sizeMultiply, scaleSpeed);
        // An unlocked pack was just hidden by the base: it never sells again.
        if (Inited || !Owner.ActiveInHierarchy) return;
        _offerSeconds = time != null ? (int)time.SeparatedTime.TotalSeconds() : 0;
        PurchaseManager.Instance.AddBehaviour(discountPurchaseId, Unlock);
        PurchaseManager.Instance.AddBehaviour(noDiscountPurchaseId, Unlock);
        MenuButton?.onClick.AddListener(OnClick);
        foreach (var price in prices)
            if (price.Exists()) price.Init();
        Inited = true;
        _image = GetComponent<UiImage>();
        _startSprite = _image?.Sprite;
        _setUp = true;
    }

    /// <summary>Starts the countdown unless it runs or the pack is not shown.</summary>
    public void StartTimer()
    {
        // A free pack has no offer to count down.
        if (freeUnlock || _countdown is { IsRunning: true } || !Owner.ActiveInHierarchy) return;
        _countdown = StartRoutine(Timer());
    }

    /// <summary>Seconds of the offer left; the first call stores now as the offer's start.</summary>
    public int GetDelay()
    {
        var now = NowSeconds();
        _startTime ??= new SavedValue<int>(prefsName + "_start_time", now);
        _startTime.Value = _startTime.Value;
        return _offerSeconds - (now - _startTime.Value);
    }

    public void OnClick()
    {
        if (freeUnlock)
        {
            Unlock();
            return;
        }
        try
        {
            PurchaseManager.Instance.OpenPurchase(GetDelay() > 0 ? discountPurchaseId : noDiscountPurchaseId);
        }
        catch (InvalidOperationException)
        {
            // The store has reported it and logged why; the pack stays locked and the card says so.
            if (buy.Exists()) buy.SetActive(false);
            if (unavailable.Exists()) unavailable.SetActive(true);
        }
    }

    public void SetDiscountActive(bool active)
    {
        if (_image.Exists() && noDiscountSprite != null) _image.Sprite = active ? _startSprite : noDiscountSprite;
        foreach (var o in discount)
            if (o.Exists()) o.SetActive(active);
        foreach (var o in noDiscount)
            if (o.Exists()) o.SetActive(!active);
    }

    protected override void OnEnabled()
    {
        // Outside the menu (an offer pop-up) the countdown must not be what starts the offer.
        if (_setUp && (inMenu || OfferStarted)) StartTimer();
    }

    protected override void OnDisabled()
    {
        _countdown?.Stop();
        _countdown = null;
    }

    private IEnumerator<Wait> Timer()
    {
        var remaining = GetDelay();
        if (remaining <= 0)
        {
            SetDiscountActive(false);
            yield break;
        }
        SetDiscountActive(true);
        while (true)
        {
            if (remaining < 0)
            {
                SetDiscountActive(false);
                yield break;
            }
            if (timer.Exists()) timer.Text = SeparatedTime.GetFormatString(remaining, ":");
            remaining = GetDelay();
            yield return Wait.Seconds(1f);
        }
    }

    private int NowSeconds() => Runtime.Clock.LocalNow.TotalSeconds().ToInt32();
}
