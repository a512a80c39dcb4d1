/*
 * Asks for a yes or no before a test purchase. The constructor builds the whole card over a scrim
 * and shows it at once, so creating the object is the same as opening the dialog. After that the
 * pending callback is the state that matters: while it is set the dialog counts as open, and both
 * buttons lead to the one method that clears it, closes the overlay and passes the choice on.
 */
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// The test store's question before a purchase: the product, its price from the game's table, and a plain
/// notice that this build's store is a test store that charges nothing. Buy or Cancel answers once.
/// </summary>
internal sealed class StoreConfirmDialog
{
    public const string PricesPath = "store/prices.asset.json";
    private readonly SceneObject _root;
    private Action<bool>? _answer;

    public StoreConfirmDialog(GameRuntime runtime, StoreProduct product, Action<bool> answer)
    {
        _answer = answer;
        _root = Overlay.Begin(runtime, "StoreConfirm", UiKit.Scrim);
        var card = Overlay.Card(_root, "Card", new Vector2(460, 540));
        // The id picks the text key: one that ends in "pack_discount" gives "store.product.pack",
        // and any id without a pack ending keeps its own key.
        var titleKey = "store.product." + TitleKeyOf(product.Id);
        Overlay.Text(card, "Badge", Overlay.Say(runtime, "store.test.title", "Test store").ToUpperInvariant(), 222, 30, 18, UiKit.InkSoft, title: true);
        Overlay.Text(card, "Title", Overlay.Say(runtime, titleKey + ".title", product.Id), 172, 56, 32, UiKit.Ink, title: true);
        Overlay.Text(card, "Description", Overlay.Say(runtime, titleKey + ".description", ""), 110, 60, 22, UiKit.InkSoft);
        Overlay.Text(card, "Price", Overlay.Say(runtime, "store.test.price", "Price: {0}", PriceFormat.Dollars(PriceOf(runtime, product.Id))), 52, 40, 26, UiKit.Ink, title: true);
        Overlay.Text(card, "Notice", Overlay.Say(runtime, "store.test.notice", "This build's store is a test store. Nothing is charged and no payment details are asked for."), -26, 96, 21, UiKit.InkSoft, margin: 44);
        Overlay.Button(card, "Buy", Overlay.Say(runtime, "store.test.buy", "Buy (free test)"), KitButtonStyle.Primary, new Vector2(340, 72), new Vector2(0, -142), () => Answer(true));
        Overlay.Button(card, "Cancel", Overlay.Say(runtime, "common.cancel", "Cancel"), KitButtonStyle.Secondary, new Vector2(340, 64), new Vector2(0, -222), () => Answer(false));
        Overlay.Show(_root);
    }

    public bool IsOpen => _answer != null;

    /// <summary>
    /// The callback is cleared before anything else happens, so a second press finds null and
    /// returns. It runs last, when the overlay is closed and IsOpen is already false.
    /// </summary>
    private void Answer(bool buy)
    {
        var answer = _answer;
        if (answer == null) return;
        _answer = null;
        Overlay.Close(_root);
        answer(buy);
    }

    // Every pack shares one name and description; the rest have their own.
    private static string TitleKeyOf(string id) => id.EndsWith("pack", StringComparison.Ordinal) || id.EndsWith("pack_discount", StringComparison.Ordinal) ? "pack" : id;

    /// <summary>
    /// Falls back to 0 when the price file is absent, holds another kind of asset or has no row for
    /// the id, so a gap in the table shows as a zero price and does not stop the dialog.
    /// </summary>
    private static float PriceOf(GameRuntime runtime, string id)
    {
        if (!runtime.Assets.Exists(PricesPath)) return 0f;
        var table = runtime.Assets.Load<ConfigAsset>(PricesPath) as ProductPricesAsset;
        return table?.ProductPrices.FirstOrDefault(p => p.productId == id)?.price ?? 0f;
    }
}
