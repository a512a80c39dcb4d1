/*
 * Checks how hints are counted, spent and sold, against a running game that has reached level 1.
 * xUnit creates the class anew for each test, so each starts from a fresh game and its starting
 * balance of two hints. The tests drive the TipsSystem singleton directly or through the hint
 * button, then read the counter, the hint panel and the shop's alpha.
 */
using PutAway.Game.Tests.Flow;

namespace PutAway.Game.Tests.Monetization;

public sealed class TipsSystemTests : IDisposable
{
    private readonly FlowGame _game = new FlowGame().Start();

    public TipsSystemTests() => _game.StepUntilLevel(1);

    public void Dispose() => _game.Dispose();

    private static TipsSystem Tips => TipsSystem.Instance;

    private UiGroup Shop => _game.Host.Runtime.Scenes.PersistentScene.Find("Global/Canvas/HintShop")!.GetComponent<UiGroup>()!;

    private Panel HintPanel => PopUpsManager.Instance!.tips!;

    [Fact]
    public void A_new_player_holds_two_hints_and_sees_the_face_for_some()
    {
        Assert.Equal(2, Tips.Hints);
        Assert.Equal("2", Tips._tipsCounter!.Text);
        Assert.True(Tips.moreZeroSprite!.Owner.ActiveSelf);
        Assert.False(Tips.zeroSprite!.Owner.ActiveSelf);
    }

    [Fact]
    public void Scratching_twice_in_one_level_spends_one_hint_and_reopening_it_stays_free()
    {
        Tips.GetTips();
        Tips.Used();
        Tips.Used();
        // The first use takes 2 to 1 and marks the level as paid; the second costs nothing.
        Assert.Equal(1, Tips.Hints);
        Assert.Contains("used_tip_" + NextLevel.LevelName, _game.Analytics.Events);

        // This empties the balance (1 - 1 = 0), so the panel opening below proves that a paid
        // level needs no further hint.
        Tips.AddTip(-1);
        Tips.HideTips();
        Tips.GetTips();

        Assert.True(HintPanel.IsOpen);
        Assert.Equal(0f, Shop.Alpha);
        Assert.True(Tips.zeroSprite!.Owner.ActiveSelf);
    }

    [Fact]
    public void With_no_hints_in_an_unpaid_level_the_hint_button_opens_the_shop()
    {
        Tips.AddTip(-2);

        _game.ClickGlobal("Canvas/HintButton");

        Assert.True(Tips.IsOpen);
        Assert.False(HintPanel.IsOpen);
        Assert.Equal(1f, Shop.Alpha);
        Assert.True(Shop.BlocksRaycasts);
    }

    [Fact]
    public void Winning_a_level_makes_the_next_level_hint_paid_again()
    {
        Tips.Used();
        Assert.True(Tips.OpenedTip);

        _game.WinLevel();
        _game.StepUntilLevel(2);
        // Level 1 took the balance from 2 to 1; a use in level 2 takes it to 0 only if the paid
        // mark was cleared by the win.
        Tips.Used();

        Assert.Equal(0, Tips.Hints);
    }
}
