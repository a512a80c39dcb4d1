/*
 * Builds an overlay card, counts down on it and hands control back to the caller through a
 * callback. The constructor does all the setup and shows the card, so creating the object is
 * enough to start it. From then on the overlay's ticker drives Tick, which lowers the shared
 * remaining time and has Refresh redraw from it, until the button leads to Close.
 */
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// The desktop's interstitial: a full-window card of our own advertising the level packs with a picture of a tidy room. A countdown runs
/// for <c>closeSeconds</c>; then the close button appears and closing the card calls <c>closed</c> once.
/// </summary>
internal sealed class InterstitialCard
{
    public const string PicturePath = "sprites/level12/tip.png";
    private readonly SceneObject _root;
    private readonly UiText _countdown;
    private readonly SceneObject _close;
    private readonly GameRuntime _runtime;
    private readonly Action _closed;
    private float _left;
    private bool _done;

    public InterstitialCard(GameRuntime runtime, float closeSeconds, Action closed)
    {
        _runtime = runtime;
        _closed = closed;
        _left = closeSeconds;
        _root = Overlay.Begin(runtime, "Interstitial", new Color(0xF6, 0xD9, 0xC4));
        PinTop(Overlay.Text(_root, "Label", Overlay.Say(runtime, "ads.label", "Advertisement"), 0, 30, 16, UiKit.InkSoft).Owner, -18);
        var card = Overlay.Card(_root, "Card", new Vector2(460, 560));
        // A missing picture file leaves the sprite null, and the card is still built.
        var sprite = runtime.Assets.Exists(PicturePath) ? runtime.Assets.Load<Sprite>(PicturePath) : null;
        Overlay.Image(card, "Picture", new Vector2(260, 220), new Vector2(0, 134), Color.White, sprite);
        Overlay.Text(card, "Title", Overlay.Say(runtime, "ads.house.title", "New rooms to tidy"), -26, 60, 32, UiKit.Ink, title: true);
        Overlay.Text(card, "Message", Overlay.Say(runtime, "ads.house.message", "Four themed level packs wait in the level menu."), -90, 64, 22, UiKit.InkSoft);
        _countdown = Overlay.Text(card, "Countdown", "", -190, 40, 22, UiKit.InkSoft);
        _close = Overlay.Button(card, "Close", Overlay.Say(runtime, "common.close", "Close"), KitButtonStyle.Primary, new Vector2(260, 72), new Vector2(0, -190), Close).Owner;
        // The button sits at the same height as the countdown text, so it stays hidden while time
        // is left; zero or negative seconds show it at once.
        _close.SetActive(closeSeconds <= 0f);
        _root.AddComponent<OverlayTicker>().tick = Tick;
        // Fills in the countdown text, created empty, without waiting for the first tick.
        Refresh();
        Overlay.Show(_root);
    }

    private static void PinTop(SceneObject o, float y)
    {
        var rect = o.GetComponent<UiRect>()!;
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(0.5f, 1);
        rect.anchoredPosition = new Vector2(0, y);
    }

    private void Tick(float delta)
    {
        if (_left <= 0f) return;
        _left -= delta;
        Refresh();
    }

    private void Refresh()
    {
        // Rounding up keeps the number at 1 or more while waiting: 4.2 s left reads 5, and 0.3 s
        // reads 1.
        var open = _left <= 0f;
        _countdown.text = open ? "" : Overlay.Say(_runtime, "ads.close_in", "Close in {0}", (int)MathF.Ceiling(_left));
        if (open && !_close.ActiveSelf) _close.SetActive(true);
    }

    private void Close()
    {
        if (_done) return;
        // Set before the callback runs, so a repeated click or a re-entrant call returns early.
        _done = true;
        Overlay.Close(_root);
        _closed();
    }
}
