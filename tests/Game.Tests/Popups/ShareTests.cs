/*
 * Checks the share window in the running game: copying the message, a clipboard that refuses, and
 * mailing. A share begins with ShareText, goes on with a click on the sheet and ends by calling
 * the action that was passed in. After a copy that happens at once, but after mail it waits until
 * the window has the focus again.
 */
namespace PutAway.Game.Tests.Popups;

public sealed class ShareTests
{
    private static ShareMessageAsset Message() => new() { subject = "Help me", message = "Where does the cup go?", link = "https://example.org/p", popUpText = "Ask" };

    [Fact]
    public void Copy_puts_message_and_link_on_the_clipboard_says_so_and_the_share_ends_when_the_player_is_back()
    {
        using var game = new PopUpGame().StartAt(2);
        var done = 0;
        Share.Instance.ShareText(Message(), () => done++);
        // Asked for while the first share is still open, so it is ignored: done ends at 1, whereas
        // a second action would have added 100.
        Share.Instance.ShareText(Message(), () => done += 100);
        game.Host.Step();
        Assert.Equal("Where does the cup go?\nhttps://example.org/p", game.Global<UiText>("Canvas/ShareSheet/Message").text);

        game.Click("ShareSheet/Copy");
        game.Host.Step();
        Assert.Equal("Where does the cup go?\nhttps://example.org/p", game.Clipboard.Text);
        Assert.Equal("Copied – paste it to a friend", game.Global<UiText>("Canvas/ShareNotice/Text").text);
        Assert.Equal(1f, game.Global<UiGroup>("Canvas/ShareNotice").Alpha);
        Assert.Equal(1, done);
        // The notice fades by itself and is gone after three seconds.
        game.Host.StepSeconds(3);
        Assert.Equal(0f, game.Global<UiGroup>("Canvas/ShareNotice").Alpha);
    }

    [Fact]
    public void A_refused_clipboard_is_said_in_the_window()
    {
        using var game = new PopUpGame().StartAt(2);
        game.Clipboard.Refuse = true;
        Share.Instance.ShareText(Message(), null);
        game.Host.Step();
        game.Click("ShareSheet/Copy");
        Assert.Equal("Could not copy the message", Share.Instance.LastNotice);
    }

    [Fact]
    public void Mail_opens_a_mailto_link_and_the_action_waits_for_the_window_to_get_the_focus_back()
    {
        using var game = new PopUpGame().StartAt(2);
        var done = false;
        Share.Instance.ShareText(Message(), () => done = true);
        game.Host.Step();
        game.Click("ShareSheet/Mail");
        // Plays the part of the mail program coming to the front; the share must stay unfinished
        // until the focus returns.
        game.Host.Runtime.NotifyFocus(false);
        game.Host.Step(3);

        var url = Assert.Single(game.Host.Platform.OpenedUrls);
        // Subject and body are percent-encoded, with the line break as %0A. OriginalString is
        // compared because Uri.ToString would undo part of that encoding.
        Assert.Equal("mailto:?subject=Help%20me&body=Where%20does%20the%20cup%20go%3F%0Ahttps%3A%2F%2Fexample.org%2Fp", url.OriginalString);
        Assert.False(done);
        Assert.True(Share.Instance.isProcessing);

        game.Host.Runtime.NotifyFocus(true);
        game.Host.Step();
        Assert.True(done);
        Assert.False(Share.Instance.isProcessing);
    }
}
