/*
 * Follows the notifications manager through pauses, returns, quits and restarts. Most tests settle
 * the world past its startup seconds, pause to schedule the come-back reminder, move the wall
 * clock and resume, then check the schedule, timers and analytics. The reminder is due 3600
 * seconds after a pause and has two texts, come_back_1 and come_back_2. Tests about restarts share
 * prefs and a folder between two worlds and delete the folder themselves.
 */
namespace PutAway.Game.Tests.Notifications;

public sealed class NotificationsManagerTests
{
    private const int Id = NotificationWorld.ComeBackId;

    [Fact]
    public void A_pause_in_the_first_five_seconds_schedules_nothing()
    {
        using var w = new NotificationWorld();
        // Four seconds is still inside the startup period, which is why this world is not settled.
        w.Host.StepSeconds(4);
        w.Pause();
        Assert.Null(w.Schedule.Find(Id));
    }

    [Fact]
    public void Every_pause_and_the_quit_move_the_one_come_back_reminder_and_its_timer()
    {
        using var w = new NotificationWorld().Settled();
        w.Pause();
        w.Wait(TimeSpan.FromMinutes(10));
        w.Resume();
        w.Pause();
        // Due is counted from the second pause, ten minutes after the first, so a reminder left
        // from the first would be ten minutes early and fail.
        var due = w.Host.Clock.LocalNow.AddHours(1);
        // Assert.Single also proves that the second pause replaced the entry under this id and did
        // not add another.
        var entry = Assert.Single(w.Schedule.Items, e => e.Id == Id);
        Assert.Equal(due, entry.FireTime, TimeSpan.FromSeconds(1));
        Assert.Equal(due, w.Timers.Pending[Id], TimeSpan.FromSeconds(1));
        Assert.Equal("{\"event_name\":\"come_back_1\",\"intent_processed\":false}", entry.IntentData);
        Assert.Equal("Things are out of place", entry.Title);

        w.Wait(TimeSpan.FromMinutes(5));
        // The quit comes five minutes into the pause and must push the timer to an hour from now,
        // not leave it at the pause's time.
        w.Host.Runtime.Quit();
        Assert.Equal(w.Host.Clock.LocalNow.AddHours(1), w.Timers.Pending[Id], TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_reminder_seen_is_reported_once_then_a_day_of_cooldown_then_the_next_text_and_round_again()
    {
        using var w = new NotificationWorld().Settled();
        w.Pause();
        w.Wait(TimeSpan.FromHours(3)); // fired after one hour, the player is back after three
        w.Resume();
        Assert.Equal(new[] { "push_showed_come_back_1" }, w.Analytics.Events.Where(e => e.StartsWith("push_", StringComparison.Ordinal)));
        Assert.Null(w.Schedule.Find(Id)); // withdrawn from the tray

        // This is 23 hours after the return but 25 hours after the reminder fired. The pause still
        // schedules nothing, so the day of cooldown counts from the return that reported it.
        w.Wait(TimeSpan.FromHours(23));
        w.Pause();
        Assert.Null(w.Schedule.Find(Id));
        Assert.True(w.Host.Log.Contains("Come back notification is on cooldown"));

        w.Resume();
        // 23 + 1.5 = 24.5 hours since the return, just past the cooldown, so the second text is
        // scheduled.
        w.Wait(TimeSpan.FromHours(1.5));
        w.Pause();
        Assert.Equal("{\"event_name\":\"come_back_2\",\"intent_processed\":false}", w.Schedule.Find(Id)!.IntentData);

        // Two hours outlasts the one hour delay, so this return counts the second text as seen;
        // two more days clear its cooldown and the texts wrap round to the first.
        w.Wait(TimeSpan.FromHours(2));
        w.Resume();
        w.Wait(TimeSpan.FromDays(2));
        w.Pause();
        Assert.Equal("{\"event_name\":\"come_back_1\",\"intent_processed\":false}", w.Schedule.Find(Id)!.IntentData);
    }

    [Fact]
    public void Returning_before_the_reminder_fires_withdraws_it_and_reports_nothing()
    {
        using var w = new NotificationWorld().Settled();
        w.Pause();
        // 20 minutes is short of the hour, so the reminder has not fired and must leave both the
        // schedule and the timers.
        w.Wait(TimeSpan.FromMinutes(20));
        w.Resume();
        Assert.Null(w.Schedule.Find(Id));
        Assert.False(w.Timers.Pending.ContainsKey(Id));
        Assert.DoesNotContain(w.Analytics.Events, e => e.StartsWith("push_", StringComparison.Ordinal));
    }

    [Fact]
    public void Pack_reminders_are_scheduled_once_per_installation_and_unlocking_a_pack_cancels_exactly_its_two()
    {
        var prefs = new MemoryPreferenceStore();
        var folder = Directory.CreateTempSubdirectory("putaway-notify-").FullName;
        try
        {
            using (var first = new NotificationWorld(prefs, folder))
            {
                // The ten pack reminders are scheduled as the world loads, without a pause, under
                // ids 11 to 20.
                Assert.Equal(Enumerable.Range(11, 10), first.Schedule.Items.Select(e => e.Id).Order());
                // Id 15 is the autumn pack's eight-hour reminder; 16 is its two-hour one, and both
                // go when that pack's are killed.
                Assert.Equal(first.Host.Clock.LocalNow.AddHours(8), first.Schedule.Find(15)!.FireTime, TimeSpan.FromSeconds(1));
                first.Manager.KillAutumnPackNotification();
                Assert.Equal(Enumerable.Range(11, 10).Except(new[] { 15, 16 }), first.Schedule.Items.Select(e => e.Id).Order());
                Assert.Equal(10 - 2, first.Timers.Pending.Count);
                first.Host.Runtime.Quit();
            }
            using var second = new NotificationWorld(prefs, folder);
            // The second world has its own recorder, so zero means that this start scheduled
            // nothing at all, neither the cancelled pair nor the eight still in the file.
            Assert.Equal(0, second.Timers.Scheduled);
            Assert.DoesNotContain(second.Schedule.Items, e => e.Id is 15 or 16);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_start_from_a_notification_reports_its_opening_once_even_after_going_away_and_back()
    {
        var prefs = new MemoryPreferenceStore();
        var folder = Directory.CreateTempSubdirectory("putaway-notify-").FullName;
        try
        {
            using (var before = new NotificationWorld(prefs, folder).Settled())
            {
                // This pause puts the reminder in the shared schedule, where the next world finds
                // its event name by id.
                before.Pause();
                before.Host.Runtime.Quit();
            }
            using var w = new NotificationWorld(prefs, folder, openedFrom: Id).Settled();
            // Going away and back gives the manager another chance to look at the same opening;
            // Assert.Single fails if it reports it twice.
            w.Pause();
            w.Wait(TimeSpan.FromMinutes(1));
            w.Resume();
            Assert.Single(w.Analytics.Events, "push_opened_come_back_1");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_second_start_from_a_notification_handed_to_the_running_game_is_reported_there_once()
    {
        using var w = new NotificationWorld().Settled();
        PutAway.Game.Notifications.SendNotificationWithExplicitID(new NotificationInfo { id = 70, title = "t", message = "m", eventName = "gift" }, 30);
        // 31 seconds makes the notification due, and the frames deliver it. Being shown must not
        // count as being opened.
        w.Wait(TimeSpan.FromSeconds(31));
        w.Host.Step(2);
        Assert.DoesNotContain(w.Analytics.Events, e => e.StartsWith("push_opened_", StringComparison.Ordinal));

        // The report arrives while the game runs, and the steps after it let the game pick it up
        // without a pause or restart.
        w.Service.ReportOpened(70);
        w.Host.Step(2);
        Assert.Single(w.Analytics.Events, "push_opened_gift");
    }

    [Fact]
    public void A_push_message_in_the_foreground_is_reported_and_shown_again_a_second_later()
    {
        var push = new FakePush();
        using var w = new NotificationWorld(push: push).Settled();
        // The pack reminders already fill the schedule, so the count is taken first and Skip
        // leaves only what the push adds at the end.
        var before = w.Schedule.Items.Count;
        push.Receive(new PushMessage("sender", "me", "Sale", "Packs are half price", new Dictionary<string, string> { ["event_name"] = "sale" }));
        // The sender's event name gains the prefix manual_, both in analytics and in the payload
        // below.
        Assert.Contains("push_showed_manual_sale", w.Analytics.Events);
        var shown = Assert.Single(w.Schedule.Items.Skip(before));
        Assert.Equal(("Sale", "Packs are half price"), (shown.Title, shown.Text));
        Assert.Equal(w.Host.Clock.LocalNow.AddSeconds(1), shown.FireTime, TimeSpan.FromSeconds(1));
        Assert.Equal("{\"event_name\":\"manual_sale\",\"intent_processed\":false}", shown.IntentData);

        // A message with no title, text or data adds no entry, so the count stays at one more than
        // before.
        push.Receive(new PushMessage("sender", "me", null, null, new Dictionary<string, string>()));
        Assert.Equal(before + 1, w.Schedule.Items.Count);
    }

    [Fact]
    public void After_the_player_said_no_nothing_is_scheduled()
    {
        var prefs = new MemoryPreferenceStore();
        using var w = new NotificationWorld(prefs);
        // The refusal is saved before the world settles and pauses, so a pause that would
        // otherwise schedule the reminder meets it.
        new SavedValue<int>(NotificationPermissionRequest.Key, 0).Value = NotificationPermissionRequest.Refused;
        w.Settled();
        w.Pause();
        Assert.Null(w.Schedule.Find(Id));
    }
}
