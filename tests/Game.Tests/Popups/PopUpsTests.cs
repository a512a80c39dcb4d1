/*
 * Runs the real game through PopUpGame and checks its pop-ups: how they take the pointer from the
 * level, how Esc and CloseAllPopUps close them, and when rate-us, ask-a-friend, invite and bug
 * report open. A test starts at a saved level, lets time pass or clicks canvas buttons, then reads
 * the pop-up's state, the recorded analytics events and any files written. Pop-ups that open by
 * themselves wait for the level-name banner, so tests that expect one call StepPastBanner first or
 * let enough seconds go by.
 */
namespace PutAway.Game.Tests.Popups;

public sealed class PopUpsTests
{
    [Fact]
    public void A_pop_up_lets_go_of_a_drag_and_the_pointer_reaches_nothing_under_it_until_Esc_closes_it()
    {
        using var game = new PopUpGame().StartAt(1);
        // An object already in its right place might be locked, so one that still has to be placed
        // is picked.
        var pickup = game.Host.Runtime.FindAll<PickupObject>().First(p => !p.IsPlacedCorrect);
        var start = pickup.Owner.Position2D;
        game.Host.Press(start);
        game.Host.Step();
        Assert.True(pickup.IsPickedUp);

        // Shown while the pointer is still pressed; the drag has to end without a release.
        game.Manager.BugReport!.Show();
        game.Host.Step();
        Assert.False(pickup.IsPickedUp);
        // Remembered after the drop, because this is where the object must stay while the pressed
        // pointer goes on moving.
        var dropped = pickup.Owner.Position2D;
        game.Host.MoveTo(start + new Vector2(1.5f, 1f));
        game.Host.Step(5);
        Assert.Equal(dropped, pickup.Owner.Position2D);
        game.Host.Release();
        game.Host.Step();

        // Neither the objects of the level nor the buttons around the dialog take the pointer.
        game.Host.Press(dropped);
        game.Host.Step();
        Assert.False(pickup.IsPickedUp);
        game.Host.Release();
        game.Host.Step();
        // The click lands on a real button of the same canvas, so a closed hint window means the
        // dialog kept the pointer from it.
        game.Click("HintButton");
        Assert.False(TipsSystem.Instance.IsOpen);

        game.Back();
        Assert.False(game.Manager.BugReport.IsOpen);
        Assert.True(game.Manager.IsAllClose);
        // The same press as before now picks the object up, which shows that closing the dialog
        // gives the pointer back to the level.
        game.Host.Press(pickup.Owner.Position2D);
        game.Host.Step();
        Assert.True(pickup.IsPickedUp);
    }

    [Fact]
    public void Esc_closes_the_pop_up_opened_last_then_the_one_below_and_with_none_open_does_nothing()
    {
        using var game = new PopUpGame().StartAt(1);
        var bug = game.Manager.BugReport!;
        var rate = game.Manager.RateUs!;
        bug.Show();
        rate.Show();
        game.Host.Step();
        // Top is the pop-up opened last, and it is the one that Back closes.
        Assert.Same(rate, game.Manager.Top);

        game.Back();
        // Compared as a pair so that one Back is seen to close rate-us and leave the bug report
        // below it open.
        Assert.Equal((false, true), (rate.IsOpen, bug.IsOpen));
        game.Back();
        Assert.False(bug.IsOpen);

        game.Back();
        Assert.True(game.Manager.IsAllClose);
        // With no pop-up left, Back must not leave the level either: scene 1 is still the active
        // one.
        Assert.Equal(1, game.Flow.ActiveIndex);
    }

    [Fact]
    public void Closing_all_pop_ups_closes_registered_ones_too_but_an_inactive_panel_never_counts_as_open()
    {
        using var game = new PopUpGame().StartAt(1);
        var open = true;
        // A handle is a pair of delegates, one telling whether the pop-up is open and one closing
        // it, so the manager can handle something that is not a panel of its own.
        game.Manager.Register(new PopUpHandle(() => open, () => open = false));
        Assert.False(game.Manager.IsAllClose);
        game.Manager.CloseAllPopUps();
        Assert.False(open);

        var invite = game.Global<InviteFriend>("Canvas/InviteFriend");
        invite.Show();
        // Switching the object off does not close the pop-up: it stops counting as open while
        // inactive and counts again once the object is active.
        invite.Owner.SetActive(false);
        Assert.True(game.Manager.IsAllClose);
        invite.Owner.SetActive(true);
        Assert.False(game.Manager.IsAllClose);
    }

    [Theory]
    [InlineData("RateUs/Yes", "rate_us_yes", false)]
    [InlineData("RateUs/No", "rate_us_no", true)]
    [InlineData("RateUs/Close", "rate_us_close", true)]
    public void Rate_us_opens_on_each_load_of_its_levels_until_the_player_went_to_rate(string button, string answer, bool asksAgain)
    {
        // Level 5 is one of the levels on which rate-us opens by itself.
        using var game = new PopUpGame().StartAt(5);
        var rate = game.Manager.RateUs!;
        // Never over the level's name: it waits for the banner to go.
        game.Host.Step(10);
        Assert.True(game.Global<LevelMoments>("Canvas/LevelMoments").IsBannerShown);
        Assert.False(rate.IsOpen);
        game.StepPastBanner();
        Assert.True(rate.IsOpen);
        Assert.Single(game.Events, "show_rate_us");
        // The scrim fades in, so its full alpha is read after half a second, not on the frame of
        // opening.
        game.Host.StepSeconds(0.5f);
        Assert.Equal(1f, game.Global<UiGroup>("Canvas/RateUsScrim").Alpha);

        game.Click(button);
        Assert.False(rate.IsOpen);
        Assert.Contains(answer, game.Events);
        var opened = game.Host.Platform.OpenedUrls;
        // Only Yes opens the game page; after No or Close the list of opened addresses must be
        // empty.
        Assert.Equal(asksAgain ? Array.Empty<string>() : new[] { BuildSettings.Current.gamePageUrl }, opened.Select(u => u.ToString()));

        // Loading the same level again counts as a new visit. After No or Close the question
        // returns and its event count reaches 2; after Yes both stay as they were.
        game.Host.Runtime.Scenes.LoadScene(5);
        game.StepPastBanner();
        Assert.Equal(asksAgain, rate.IsOpen);
        Assert.Equal(asksAgain ? 2 : 1, game.Events.Count(e => e == "show_rate_us"));
    }

    [Fact]
    public void Rate_us_stays_closed_on_levels_not_in_its_list()
    {
        using var game = new PopUpGame().StartAt(4);
        Assert.False(game.Manager.RateUs!.IsOpen);
        Assert.DoesNotContain("show_rate_us", game.Events);
    }

    [Fact]
    public void Ask_a_friend_waits_five_seconds_and_the_level_delay_restarts_on_a_new_scene_and_comes_once_per_installation()
    {
        // Shared by the two games below, which makes them two runs of one installation. With
        // separate stores the second run would know nothing of the first.
        var prefs = new MemoryPreferenceStore();
        using (var game = new PopUpGame(prefs).StartAt(2))
        {
            var ask = game.Manager.AskFriend!;
            var wait = AskFriend.FirstWait + NextLevel.AskFriendTimer;
            game.Host.StepSeconds(wait - 2);
            Assert.False(ask.IsOpen);
            // The notification question came up meanwhile; the player answers it.
            game.Click("NotificationQuestion/Allow");

            game.Host.Runtime.Scenes.LoadScene(3);
            game.Host.Step();
            // Read again because the level part of the wait may differ in the new scene. The
            // seconds spent in level 2 do not count: stopping one second short of the full wait
            // must still find the pop-up closed.
            wait = AskFriend.FirstWait + NextLevel.AskFriendTimer;
            game.Host.StepSeconds(wait - 1);
            Assert.False(ask.IsOpen);
            Assert.False(ask.IsOpen);
            // Opened one second before the time is up. The next 1.5 seconds pass that moment by
            // half a second, so only the open rate-us still holds the question back.
            game.Manager.RateUs!.Show();
            game.Host.StepSeconds(1.5f);
            Assert.False(ask.IsOpen);
            // Its time has come, but it waits for the pop-up the player is reading.
            game.Click("RateUs/No");
            game.Host.Step();
            Assert.True(ask.IsOpen);
            Assert.Single(game.Events, "show_need_help");

            game.Click("AskFriend/Ask");
            Assert.False(ask.IsOpen);
            Assert.Contains("ask_friend", game.Events);
            Assert.True(game.Global<Panel>("Canvas/ShareSheet").IsOpen);
            game.Host.Runtime.Quit();
        }

        using (var again = new PopUpGame(prefs).StartAt(3))
        {
            // Two seconds beyond the full wait, so the pop-up stays closed because it was shown in
            // the first run and not because it is too early.
            again.Host.StepSeconds(AskFriend.FirstWait + NextLevel.AskFriendTimer + 2);
            Assert.False(again.Manager.AskFriend!.IsOpen);
            Assert.DoesNotContain("show_need_help", again.Events);
        }
    }

    [Fact]
    public void Offline_the_ask_and_invite_buttons_do_nothing_and_their_pop_ups_stay()
    {
        using var game = new PopUpGame().StartAt(7);
        game.StepPastBanner();
        // Set after the invitation has opened by itself, so what is tested is the button and not
        // the opening.
        game.Host.Platform.InternetReachability = InternetReachability.NotReachable;
        var hints = TipsSystem.Instance.Hints;
        game.Click("InviteFriend/Invite");
        Assert.True(game.Manager.InviteFriend!.IsOpen);
        Assert.Equal(hints, TipsSystem.Instance.Hints);

        // Hidden by hand, since the refused click left it open.
        game.Manager.InviteFriend.Hide();
        game.Manager.AskFriend!.Show();
        game.Click("AskFriend/Ask");
        Assert.True(game.Manager.AskFriend.IsOpen);
        Assert.False(game.Global<Panel>("Canvas/ShareSheet").IsOpen);
    }

    [Fact]
    public void Invite_a_friend_shows_on_its_level_until_claimed_and_gives_one_hint_once()
    {
        using var game = new PopUpGame().StartAt(7);
        game.StepPastBanner();
        var invite = game.Global<InviteFriend>("Canvas/InviteFriend");
        Assert.True(invite.IsOpen);
        Assert.Single(game.Events, "show_invite_friend");
        var hints = TipsSystem.Instance.Hints;

        game.Click("InviteFriend/Invite");
        Assert.False(invite.IsOpen);
        // The claim and the hint come with the click itself; the share sheet is still open at this
        // point and nothing has been sent.
        Assert.True(invite.IsInviteFriendClaimed);
        Assert.Equal(hints + 1, TipsSystem.Instance.Hints);
        Assert.Contains("invite_friend", game.Events);
        Assert.True(game.Global<Panel>("Canvas/ShareSheet").IsOpen);

        // A second invitation (the level menu's button calls the same) gives nothing more.
        game.Click("ShareSheet/Close");
        // Called directly because the pop-up with its button is closed by now.
        invite.Invite();
        Assert.Equal(hints + 1, TipsSystem.Instance.Hints);

        // A fresh load of level 7 would open the invitation again if it had not been claimed.
        game.Host.Runtime.Scenes.LoadScene(7);
        game.StepPastBanner();
        Assert.False(invite.IsOpen);
        Assert.Single(game.Events, "show_invite_friend");
    }

    [Fact]
    public void A_bug_report_reaches_analytics_and_a_file_with_version_scene_and_log_and_the_player_is_told_where()
    {
        using var game = new PopUpGame().StartAt(2);
        // Written to the log before the report is made, so that it can be looked for in the file.
        game.Host.Runtime.Log.Info("something the player did");
        var bug = game.Manager.BugReport!;
        bug.Show();
        game.Click("BugReport/Field");
        game.Host.Type("The cup fell off\nthe shelf");
        // Lets the typed text reach the field before Send reads it.
        game.Host.Step();
        game.Click("BugReport/Send");

        Assert.False(bug.IsOpen);
        Assert.Contains("bug_report message=The cup fell off\nthe shelf", game.Events);
        var file = Assert.Single(Directory.GetFiles(game.ReportFolder));
        Assert.Equal(file, bug.LastReportPath);
        var text = File.ReadAllText(file);
        Assert.Contains("Game version: " + game.Host.Platform.Version, text);
        // The report names the scene and gives its index in brackets, here 2 for the level started
        // above.
        Assert.Contains("Scene: " + game.Host.ActiveScene.Name + " (2)", text);
        Assert.Contains("The cup fell off\nthe shelf", text);
        Assert.Contains("something the player did", text);
        Assert.Contains(file, Share.Instance.LastNotice);
        // The field is emptied after sending, so the next report does not start with the old text.
        Assert.Equal("", game.Global<UiTextInput>("Canvas/BugReport/Field").Text);
    }

    [Fact]
    public void A_bug_report_of_a_recorded_run_keeps_the_level_input_beside_it()
    {
        using var game = new PopUpGame();
        // Started before the level, so the recording also holds frames from before it opened;
        // without them the shift checked below would prove nothing.
        game.Host.Runtime.Input.StartRecording(new InputRecording(12345, game.Host.FrameTime));
        game.StartAt(2);
        // Frame at which the level's scene became active; the saved replay counts its frames from
        // here.
        var opened = game.Host.ActiveScene.ActivatedAtFrame;
        game.Manager.BugReport!.Show();
        game.Click("BugReport/Field");
        game.Host.Type("stuck");
        game.Host.Step();
        game.Click("BugReport/Send");

        // The folder also holds the text report, hence the filter; the two files share a name and
        // differ in their extension.
        var replayFile = Assert.Single(Directory.GetFiles(game.ReportFolder, "*.replay"));
        Assert.Equal(Path.ChangeExtension(game.Manager.BugReport.LastReportPath, ".replay"), replayFile);
        Assert.Contains("Replay of the level: " + Path.GetFileName(replayFile), File.ReadAllText(game.Manager.BugReport.LastReportPath!));
        var replay = InputRecording.Load(replayFile);
        var all = game.Host.Runtime.Input.Recording!.Events;
        // Only what happened in the level, counted from its opening: the clicks on the field and on Send.
        Assert.Equal(all.Where(e => e.Frame >= opened).Select(e => e with { Frame = e.Frame - opened }), replay.Events);
        // Two clicks, each a press and a release, make four.
        Assert.Equal(4, replay.Events.Count(e => e.Kind is InputEventKind.Press or InputEventKind.Release));
        // If the level had opened at frame 0, shifted and unshifted frames would be equal and the
        // comparison above could not tell them apart.
        Assert.True(opened > 0);
    }

    [Theory]
    [InlineData("WithAd")]
    [InlineData("WithoutAd")]
    public void The_bug_report_opens_from_the_settings_on_the_first_level(string bar)
    {
        using var game = new PopUpGame().StartAt(1);
        // Buying no-ads brings up the other menu bar, whose buttons have their own paths.
        if (bar == "WithoutAd") AdsManager.Instance.BuyNoAds();
        game.Click($"MenuButtons/{bar}/More");
        game.Host.StepSeconds(0.5f);
        game.Click($"MenuButtons/{bar}/Group/Settings");
        game.Host.StepSeconds(0.5f);
        game.Click("Settings/Card/Report");
        game.Host.StepSeconds(0.5f);

        Assert.True(game.Manager.BugReport!.IsOpen);
        // Opening the report also closes the way that led to it, both the settings and the menu
        // group.
        Assert.False(SettingsPanel.Instance!.IsOpen);
        Assert.False(MenuButtonsController.Instance.ActiveMenuButtons.IsGroupOpen);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_bug_report_only_closes(string typed)
    {
        using var game = new PopUpGame().StartAt(2);
        game.Manager.BugReport!.Show();
        game.Click("BugReport/Field");
        // Spaces alone count as empty, just like no text.
        game.Host.Type(typed);
        game.Host.Step();
        game.Click("BugReport/Send");
        Assert.False(game.Manager.BugReport.IsOpen);
        Assert.DoesNotContain(game.Events, e => e.StartsWith("bug_report", StringComparison.Ordinal));
        // The reports folder is made on saving, so its absence shows that nothing was written.
        Assert.False(Directory.Exists(game.ReportFolder));
    }
}
