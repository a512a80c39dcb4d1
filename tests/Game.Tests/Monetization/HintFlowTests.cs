/*
 * Plays the hint features through the pointer, as a player would: opening the shop, paying,
 * rubbing the cover off the picture and watching a clip for a hint. ShopGame supplies the running
 * game, the test store and the clicks, and the tests read the hint count back from TipsSystem. A
 * new player has two hints, so a test that needs the shop first takes both away.
 */
namespace PutAway.Game.Tests.Monetization;

public sealed class HintFlowTests : IDisposable
{
    /// <summary>
    /// The test runner builds a new object for each test, so each has a folder of its own and no
    /// receipts pass from one to another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("putaway-hints-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_player_without_hints_buys_a_bundle_and_pays_one_hint_per_level_on_the_first_scratch()
    {
        using var shop = new ShopGame(_folder);
        // Brings the two starting hints to 0. With none left, the hint button opens the shop
        // instead of the picture.
        shop.Tips.AddTip(-2);

        shop.Click("Global/Canvas/HintButton");
        Assert.True(shop.ShopOpen);
        Assert.Equal("$0.99", shop.Find("Global/Canvas/HintShop/Bundle3/Price")!.GetComponent<UiText>()!.Text);

        shop.Click("Global/Canvas/HintShop/Bundle3");
        Assert.True(shop.Shows("StoreConfirm"));
        Assert.Contains("test store", shop.Find("DesktopOverlays/StoreConfirm/Card/Notice")!.GetComponent<UiText>()!.Text);
        shop.Click("DesktopOverlays/StoreConfirm/Card/Buy");
        shop.Game.Host.Step(3);
        Assert.Equal(3, shop.Tips.Hints);
        Assert.False(shop.ShopOpen);
        Assert.True(File.Exists(shop.ReceiptsFile));

        shop.Click("Global/Canvas/HintButton");
        Assert.True(PopUpsManager.Instance!.tips!.IsOpen);
        var cover = shop.Find("Global/Canvas/HintPanel/Cover")!.GetComponent<Erase>()!;
        shop.Scratch();
        // The first rub on a level pays for it: 3 bought less 1 leaves 2.
        Assert.Equal(2, shop.Tips.Hints);
        // The rub must bare a visible part of the picture, but not so much that the cover counts
        // as gone.
        Assert.InRange(cover.Revealed, 0.02f, 0.5f);
        // Rubbing the other way on the same level is free, so the count stays at 2.
        shop.Scratch(-120);
        Assert.Equal(2, shop.Tips.Hints);

        shop.Click("Global/Canvas/HintPanel/Close");
        shop.Game.WinLevel();
        shop.Game.StepUntilLevel(2);
        // A new level covers the picture again, and its first rub costs another hint: 2 becomes 1.
        Assert.Equal(0f, cover.Revealed, 3);
        shop.Click("Global/Canvas/HintButton");
        shop.Scratch();
        Assert.Equal(1, shop.Tips.Hints);
    }

    [Fact]
    public void Shop_prices_follow_the_player_s_language()
    {
        using var shop = new ShopGame(_folder);
        var price = shop.Find("Global/Canvas/HintShop/Bundle10/Price")!.GetComponent<UiText>()!;
        Assert.Equal("$2.49", price.Text);

        // The label must follow the change by itself, as nothing reopens the shop. German puts a
        // comma in the number and the sign after a non-breaking space.
        shop.Game.Host.Runtime.Localization.SetLanguage("de");
        Assert.Equal("2,49\u00a0$", price.Text);
        Assert.Equal("10 Tipps", shop.Find("Global/Canvas/HintShop/Bundle10/Label")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void Rubbing_most_of_the_cover_away_shows_the_whole_picture()
    {
        using var shop = new ShopGame(_folder);
        shop.Click("Global/Canvas/HintButton");
        var cover = shop.Find("Global/Canvas/HintPanel/Cover")!.GetComponent<Erase>()!;
        var rect = shop.Find("Global/Canvas/HintPanel/Cover")!.GetComponent<UiRect>()!.Rect;

        // Rubs up to eight level strokes, each through the middle of its own eighth of the cover:
        // the first lies at 1/16 of the height, the second at 3/16. The loop ends early once
        // enough has gone.
        for (var row = 0; row < 8 && !cover.IsRevealed; row++)
        {
            var y = rect.Y + rect.Height * (row + 0.5f) / 8;
            shop.Game.Host.PressScreen(new Vector2(rect.X + 4, y));
            shop.Game.Host.Step();
            for (var i = 1; i <= 10; i++)
            {
                // Ten short moves keep the stroke unbroken and 4 pixels inside both edges. At the
                // tenth, x is the left edge plus the width less 4.
                shop.Game.Host.MoveToScreen(new Vector2(rect.X + 4 + (rect.Width - 8) * i / 10, y));
                shop.Game.Host.Step();
            }
            shop.Game.Host.ReleaseScreen(new Vector2(rect.Right - 4, y));
            shop.Game.Host.Step();
        }
        // The rest of the cover fades out over time, so its colour is clear only after this wait.
        shop.Game.Host.StepSeconds(Erase.FadeSeconds + 0.1f);

        Assert.True(cover.IsRevealed);
        Assert.True(cover.Revealed >= cover.revealFraction);
        Assert.Equal(0, cover.GetComponent<UiImage>()!.color.A);
        // However many strokes it took, the level cost one of the two starting hints.
        Assert.Equal(1, shop.Tips.Hints);
    }

    [Fact]
    public void A_rewarded_hint_comes_only_after_the_whole_clip_and_closing_early_gives_nothing()
    {
        using var shop = new ShopGame(_folder, adsFill: true);
        shop.Tips.AddTip(-2);
        shop.Click("Global/Canvas/HintButton");
        // The loading sign goes once a video can be shown, and a click before that would have
        // nothing to play.
        shop.Game.Host.StepUntil(() => !shop.Find("Global/Canvas/HintShop/Video/Loading")!.ActiveSelf);

        shop.Click("Global/Canvas/HintShop/Video");
        Assert.True(shop.Shows("RewardedClip"));
        shop.Game.Host.StepSeconds(5);
        shop.Click("DesktopOverlays/RewardedClip/Close");
        shop.Game.Host.Step(3);
        Assert.Equal(0, shop.Tips.Hints);
        Assert.True(shop.ShopOpen);

        shop.Game.Host.StepUntil(() => !shop.Find("Global/Canvas/HintShop/Video/Loading")!.ActiveSelf);
        shop.Click("Global/Canvas/HintShop/Video");
        shop.Game.Host.StepSeconds(shop.Game.Ads.RewardedSeconds - 1);
        Assert.Equal(0, shop.Tips.Hints);
        // One second before the end there was no hint yet. This goes half a second past it, where
        // the reward is due.
        shop.Game.Host.StepSeconds(1.5f);

        Assert.Equal(1, shop.Tips.Hints);
        Assert.False(shop.ShopOpen);
        Assert.Contains("finish_rewarded_video_1_hint", shop.Game.Analytics.Events);
    }
}
