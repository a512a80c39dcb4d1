namespace PutAway.Game;

/// <summary>A button that asks the store to give back earlier purchases (kept products such as ad removal and packs).</summary>
public sealed class RestorePurchasesBtn : Component
{
    private StoreService? _storeService;
    private UiButton? _button;

    protected override void OnCreated()
    {
        _storeService = StoreService.Instance;
        _button = GetComponent<UiButton>();
        _button?.onClick.AddListener(() => _storeService.RestorePurchases());
    }
}
