using PutAway.Game.Tests.Flow;
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Monetization;

/// <summary>The real game with the test store of the assets folder keeping its receipts in <see cref="DataFolder"/>, played through the pointer.</summary>
internal sealed class ShopGame : IDisposable
{
    /// <param name="startLevel">The level to wait for once started; 0 waits for nothing but the store.</param>
    public ShopGame(string dataFolder, PreferenceStore? prefs = null, bool adsFill = false, int startLevel = 1)
    {
        DataFolder = dataFolder;
        Game = new FlowGame(prefs ?? new MemoryPreferenceStore(), adsFill: adsFill);
        Store = DesktopStoreService.FromAssets(Game.Host.Runtime.Assets, dataFolder);
        GameServices.Store = Store;
        Game.Start();
        if (startLevel > 0) Game.StepUntilLevel(startLevel);
        Game.Host.StepUntil(() => Game.Host.Runtime.FindFirst<StoreService>() is { IsInitialized: true });
    }

    public FlowGame Game { get; }
    public DesktopStoreService Store { get; }
    public string DataFolder { get; }
    public string ReceiptsFile => Path.Combine(DataFolder, "store", "receipts.json");

    public TipsSystem Tips => TipsSystem.Instance;

    public bool ShopOpen => Find("Global/Canvas/HintShop")!.GetComponent<UiGroup>()!.BlocksRaycasts;

    public bool Shows(string overlay) => Find("DesktopOverlays/" + overlay) is { ActiveSelf: true };

    public SceneObject? Find(string path) => Game.Host.Runtime.Scenes.PersistentScene.Find(path);

    /// <summary>Presses and releases the middle of the UI element at <paramref name="path"/> of the persistent scene.</summary>
    public void Click(string path)
    {
        // The store's loading cover takes every touch under the store's own question.
        if (!path.StartsWith("DesktopOverlays/", StringComparison.Ordinal))
            Game.Host.StepUntil(() => !Find("Global/Canvas/LoadingScreen")!.ActiveSelf);
        var at = Centre(path);
        Game.Host.PressScreen(at);
        Game.Host.Step();
        Game.Host.ReleaseScreen(at);
        Game.Host.Step(3);
    }

    /// <summary>Rubs across the hint picture's cover from its middle by <paramref name="dx"/> pixels, in small moves.</summary>
    public void Scratch(float dx = 120)
    {
        var from = Centre("Global/Canvas/HintPanel/Cover");
        Game.Host.PressScreen(from);
        Game.Host.Step();
        for (var i = 1; i <= 8; i++)
        {
            Game.Host.MoveToScreen(from + new Vector2(dx * i / 8, 0));
            Game.Host.Step();
        }
        Game.Host.ReleaseScreen(from + new Vector2(dx, 0));
        Game.Host.Step();
    }

    /// <summary>Buys <paramref name="productId"/> as a store button would, and answers the test store's question.</summary>
    public void Buy(string productId, bool confirm = true)
    {
        PurchaseManager.Instance.OpenPurchase(productId);
        Game.Host.Step();
        Click("DesktopOverlays/StoreConfirm/Card/" + (confirm ? "Buy" : "Cancel"));
    }

    public Vector2 Centre(string path)
    {
        var rect = Find(path)!.GetComponent<UiRect>()!.Rect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    public void Dispose() => Game.Dispose();
}
