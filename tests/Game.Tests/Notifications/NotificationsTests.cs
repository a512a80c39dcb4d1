/*
 * Checks the static notification channel and the data it leaves behind: emoji codes, the JSON
 * payload, sending under an id already in use, openings and a damaged schedule file. The first two
 * are plain text functions and need no world. The others work through a notification world or a
 * schedule file on disk, and read the result back from there or from analytics.
 */
using Channel = PutAway.Game.Notifications;

namespace PutAway.Game.Tests.Notifications;

public sealed class NotificationsTests
{
    /// <summary>
    /// Codes that touch, as in the third case, are replaced one by one, each using up its own pair
    /// of colons. An unknown code keeps its colons and text.
    /// </summary>
    [Theory]
    [InlineData("A :gift: for you", "A \U0001F381 for you")]
    [InlineData(":sun: and :fire:", "\u2600\uFE0F and \U0001F525\uFE0F")]
    [InlineData(":christmas_tree::snowflake::clock:", "\U0001F384\u2744\U0001F557")]
    [InlineData(":confetti: :puzzle: :clapper_board:", "\U0001F389 \U0001F9E9 \U0001F3AC")]
    [InlineData(":unknown: stays", ":unknown: stays")]
    public void Emoji_codes_become_emoji(string text, string shown) => Assert.Equal(shown, Channel.ReplaceEmoji(text));

    [Theory]
    [InlineData("x", "{\"event_name\":\"x\",\"intent_processed\":false}")]
    [InlineData("", "{\"intent_processed\":false}")]
    [InlineData("a\"b", "{\"event_name\":\"a\\u0022b\",\"intent_processed\":false}")]
    public void The_payload_names_the_event_only_when_there_is_one(string eventName, string payload) =>
        Assert.Equal(payload, Channel.Payload(eventName));

    [Fact]
    public void Sending_under_a_scheduled_id_updates_it_and_under_a_shown_one_sends_nothing()
    {
        using var w = new NotificationWorld();
        var info = new NotificationInfo { id = 40, title = "One :gift:", message = "m", eventName = "e" };
        Channel.SendNotificationWithExplicitID(info, 60);
        // Id 40 is still waiting, so this changes its title and moves its time from 60 to 120
        // seconds without adding an entry.
        Channel.SendNotificationWithExplicitID(info with { title = "Two" }, 120);
        var entry = Assert.Single(w.Schedule.Items, e => e.Id == 40);
        Assert.Equal("Two", entry.Title);
        Assert.Equal(w.Host.Clock.LocalNow.AddSeconds(120), entry.FireTime, TimeSpan.FromSeconds(1));
        Assert.True(Channel.IsScheduled(40));

        // The local variable matters: w.Schedule loads a new copy on each read, so the change and
        // the save must use the same object.
        var schedule = w.Schedule;
        schedule.Find(40)!.Delivered = true;
        schedule.Save(Services.Desktop.NotificationSchedule.PathIn(w.Folder));
        Channel.SendNotificationWithExplicitID(info with { title = "Three" }, 10);
        // The third send is dropped because id 40 is marked delivered, so the title stays at Two.
        // A delivered entry also no longer counts as scheduled, though it is still in the file.
        Assert.Equal("Two", w.Schedule.Find(40)!.Title);
        Assert.False(Channel.IsScheduled(40));
    }

    /// <summary>
    /// The cases are an empty event name, an event already processed, JSON that is not an object,
    /// and text that is not JSON. The last two must also be survived without an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"event_name\":\"\",\"intent_processed\":false}")]
    [InlineData("{\"intent_processed\":true,\"event_name\":\"e\"}")]
    [InlineData("[1,2]")]
    [InlineData("not json")]
    public void An_opening_without_a_fresh_event_reports_nothing(string data)
    {
        using var w = new NotificationWorld();
        // The data goes straight to the service, because the channel would build a well-formed
        // payload of its own.
        w.Service.Send(50, new ScheduledNotification("t", "m", "i", w.Host.Clock.LocalNow, "c", data));
        w.Service.OpenedFrom(50);
        NotificationIntentCatcher.CatchLastNotificationIntent();
        Assert.DoesNotContain(w.Analytics.Events, e => e.StartsWith("push_opened_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_schedule_file_that_cannot_be_read_is_set_aside_and_a_new_one_starts()
    {
        var folder = Directory.CreateTempSubdirectory("putaway-notify-").FullName;
        try
        {
            var path = Services.Desktop.NotificationSchedule.PathIn(folder);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The JSON breaks off midway, like a file whose writing was cut short.
            File.WriteAllText(path, "{ half a fi");
            var schedule = Services.Desktop.NotificationSchedule.Load(path);
            Assert.Empty(schedule.Items);
            // The unreadable text is kept whole beside the original path under .bad, while loading
            // returns an empty schedule and does not throw.
            Assert.Equal("{ half a fi", File.ReadAllText(path + ".bad"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
