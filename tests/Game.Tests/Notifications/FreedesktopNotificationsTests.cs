/*
 * Runs the notification service and the show mode over a private D-Bus session bus, where a test
 * server records what is shown and closed and can send back a click. NotificationWorldOnBus joins
 * the usual notification world to that bus, or to none. Bus traffic arrives in real time while the
 * game moves only when stepped, so the tests poll with Eventually and step the host between looks.
 * The using declarations tear down in reverse order: world first, then server, then bus.
 */
using PutAway.Services.Desktop;
using Channel = PutAway.Game.Notifications;

namespace PutAway.Game.Tests.Notifications;

/// <summary>The desktop path against a real, private session bus with a notification server of our own.</summary>
public sealed class FreedesktopNotificationsTests
{
    /// <summary>
    /// Polls up to 500 times with 20 ms sleeps, so it gives up after about 10 seconds. The pump
    /// runs on the calling thread before each look, which lets a condition depend on frames being
    /// stepped.
    /// </summary>
    private static bool Eventually(Func<bool> condition, Action? pump = null)
    {
        for (var i = 0; i < 500; i++)
        {
            pump?.Invoke();
            if (condition()) return true;
            Thread.Sleep(20);
        }
        return false;
    }

    [DbusFact]
    public async Task A_due_notification_is_shown_with_its_texts_and_Open_action_opening_reports_and_cancel_closes_it()
    {
        using var bus = PrivateSessionBus.Start();
        using var server = await TestNotificationServer.StartAsync(bus.Address);
        var raised = 0;
        using var w = new NotificationWorldOnBus(bus.Address, () => raised++);
        var world = w.World;
        // The connection finishes on the game's main thread, as the frames run.
        Assert.True(Eventually(() => world.Service.IsConnected, () => world.Host.Step()));

        Channel.SendNotificationWithExplicitID(new NotificationInfo { id = 70, title = "A :gift:", message = "Come back", eventName = "gift" }, 30);
        // The notification is due in 30 seconds and the clock has not been advanced that far, so
        // these frames must send nothing.
        world.Host.Step(3);
        Assert.Empty(server.Notified);

        // 31 seconds passes the 30 second delay; the frames stepped below then deliver it.
        world.Host.Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.True(Eventually(() => !server.Notified.IsEmpty, () => world.Host.Step()));
        var shown = Assert.Single(server.Notified);
        Assert.Equal(("PutAway", "A \U0001F381", "Come back"), (shown.App, shown.Summary, shown.Body));
        // Actions travel as pairs of key and label, so this is one action with the key that Invoke
        // sends back below.
        Assert.Equal(new[] { "default", "Open" }, shown.Actions);
        Assert.Equal("putaway", shown.Hints["desktop-entry"]);
        Assert.Equal(NotificationStatus.Delivered, world.Service.GetStatus(70));

        // The player clicks it: the server's signal crosses the bus to the game.
        server.Invoke(shown.Id, "default");
        Assert.True(Eventually(() => world.Analytics.Events.Contains("push_opened_gift"), () => world.Host.Step()));
        // The Opened event must fire once for the one click, beside the analytics event.
        Assert.Equal(1, raised);

        Channel.KillNotification(70);
        Assert.True(Eventually(() => server.ClosedIds.Contains(shown.Id), () => world.Host.Step()));
        // Killing the notification closes it on the server and also forgets its id, so the status
        // goes from Delivered to Unknown.
        Assert.Equal(NotificationStatus.Unknown, world.Service.GetStatus(70));
    }

    [DbusFact]
    public async Task The_show_mode_shows_a_scheduled_notification_once_and_without_a_click_starts_nothing()
    {
        using var bus = PrivateSessionBus.Start();
        using var server = await TestNotificationServer.StartAsync(bus.Address);
        var folder = Directory.CreateTempSubdirectory("putaway-show-").FullName;
        try
        {
            var schedule = new NotificationSchedule();
            // The entry is due at once by the real clock, since the show mode is run here without
            // a game or its test clock.
            schedule.Items.Add(new ScheduledEntry { Id = 5, Title = "Time to tidy up", Text = "A room waits", FireTime = DateTime.Now, IntentData = "{}" });
            schedule.Save(NotificationSchedule.PathIn(folder));
            System.Diagnostics.ProcessStartInfo? started = null;
            // The task is not awaited yet, so the test can watch the server while the run waits up
            // to a second for a click. The last argument records a process start instead of making
            // one.
            var run = NotificationShowMode.RunAsync(folder, 5, new[] { "/opt/putaway/PutAway" },
                () => FreedesktopNotifications.ConnectAsync(bus.Address, "PutAway"), TimeSpan.FromSeconds(1), s => started = s);

            Assert.True(Eventually(() => !server.Notified.IsEmpty));
            var shown = Assert.Single(server.Notified);
            Assert.Equal("Time to tidy up", shown.Summary);
            // No click comes, so the run ends with exit code 0 and started stays null.
            Assert.Equal(0, await run);
            Assert.Null(started);
            // Delivered is read back from disk because a later run learns of the first only
            // through the schedule file.
            Assert.True(NotificationSchedule.Load(NotificationSchedule.PathIn(folder)).Find(5)!.Delivered);

            // Shown once: a second run of the same timer finds it delivered.
            Assert.Equal(0, await NotificationShowMode.RunAsync(folder, 5, new[] { "x" }, () => FreedesktopNotifications.ConnectAsync(bus.Address, "PutAway")));
            Assert.Single(server.Notified);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Without_a_bus_or_a_user_manager_nothing_is_scheduled_and_the_log_says_so_once()
    {
        // A null address gives the service neither a connection nor timers, so it has no way to
        // show anything now or later.
        using var w = new NotificationWorldOnBus(null, null);
        w.World.Host.Step();
        Channel.SendNotificationWithExplicitID(new NotificationInfo { id = 3, title = "t", message = "m" }, 5);
        Channel.SendNotificationWithExplicitID(new NotificationInfo { id = 4, title = "t", message = "m" }, 5);
        Assert.Empty(w.World.Schedule.Items);
        // Two sends are refused but the message is logged once.
        Assert.Single(w.World.Host.Log.Messages, m => m.StartsWith("Notifications are off", StringComparison.Ordinal));
    }

    /// <summary>A notification world whose service talks to the bus at an address (or to none, and then has no timers either).</summary>
    private sealed class NotificationWorldOnBus : IDisposable
    {
        public NotificationWorldOnBus(string? address, Action? opened)
        {
            // The service is built through a factory because the world creates the folder and
            // clock it needs. The world then owns the service and disposes it.
            World = new NotificationWorld(service: (folder, clock) => new DesktopNotificationService(folder, clock,
                address == null ? null : () => FreedesktopNotifications.ConnectAsync(address, "PutAway"),
                address == null ? null : new RecordingTimers()));
            if (opened != null) World.Service.Opened += opened;
        }

        public NotificationWorld World { get; }

        public void Dispose() => World.Dispose();
    }
}
