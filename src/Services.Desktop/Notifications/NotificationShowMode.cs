using System.Diagnostics;
using System.Globalization;

namespace PutAway.Services.Desktop;

/// <summary>
/// What a notification's timer runs while the game is closed: shows the notification, and when the player
/// opens it starts the game with <c>--from-notification ID</c>. When the game is running it shows the
/// notification itself, so this does nothing.
/// </summary>
public static class NotificationShowMode
{
    /// <summary>How long the mode waits for a click before it leaves the notification to the desktop.</summary>
    public static readonly TimeSpan WaitForClick = TimeSpan.FromMinutes(30);

    /// <param name="command">The game's executable and the arguments before its own.</param>
    public static async Task<int> RunAsync(string dataFolder, int id, IReadOnlyList<string> command, Func<Task<FreedesktopNotifications>> connect,
        TimeSpan? waitForClick = null, Action<ProcessStartInfo>? start = null)
    {
        if (IsGameRunning(dataFolder))
        {
            Console.WriteLine($"Notification {id}: the game is running and shows it itself.");
            return 0;
        }
        var path = NotificationSchedule.PathIn(dataFolder);
        var schedule = NotificationSchedule.Load(path, Console.Error.WriteLine);
        if (schedule.Find(id) is not { Delivered: false } entry)
        {
            Console.WriteLine($"Notification {id} is no longer scheduled.");
            return 0;
        }
        FreedesktopNotifications bus;
        try
        {
            bus = await connect().ConfigureAwait(false);
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"Notification {id} cannot be shown: {ex.Message}");
            return 0;
        }
        using (bus)
        {
            // A click may arrive before the service's answer to Notify names the notification.
            var answers = new System.Collections.Concurrent.ConcurrentDictionary<uint, bool>();
            using var changed = new SemaphoreSlim(0);
            bus.ActionInvoked += (n, action) => { if (action == FreedesktopNotifications.OpenAction) answers.TryAdd(n, true); changed.Release(); };
            bus.Closed += (n, _) => { answers.TryAdd(n, false); changed.Release(); };
            var shown = await bus.NotifyAsync(entry.Title, entry.Text, "Open", "putaway").ConfigureAwait(false);
            entry.Delivered = true;
            schedule.Save(path);
            var until = DateTime.UtcNow + (waitForClick ?? WaitForClick);
            bool opened;
            while (!answers.TryGetValue(shown, out opened))
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !await changed.WaitAsync(left).ConfigureAwait(false)) return 0;
            }
            if (!opened) return 0;
        }
        var game = new ProcessStartInfo(command[0]) { UseShellExecute = false };
        foreach (var a in command.Skip(1)) game.ArgumentList.Add(a);
        foreach (var a in new[] { "--data-dir", dataFolder, "--from-notification", id.ToString(CultureInfo.InvariantCulture) }) game.ArgumentList.Add(a);
        if (start != null) start(game);
        else Process.Start(game)?.Dispose();
        return 0;
    }

    /// <summary>True while a game on this data folder holds its running lock.</summary>
    public static bool IsGameRunning(string dataFolder)
    {
        var path = DesktopNotificationService.RunningLockPath(dataFolder);
        if (!File.Exists(path)) return false;
        try
        {
            using var _ = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }
}
