/*
 * Runs a dbus-daemon as a child process and hands out the address it prints, so that a test talks
 * to that bus instead of the desktop's.
 */
using System.Diagnostics;

namespace PutAway.Game.Tests.Notifications;

/// <summary>A dbus-daemon of the test's own (--session configuration, its own address), stopped with the fixture.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly Process _daemon;

    private PrivateSessionBus(Process daemon, string address)
    {
        _daemon = daemon;
        Address = address;
    }

    public string Address { get; }

    /// <summary>The daemon's path, or null where the machine has none.</summary>
    public static string? DaemonPath =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, "dbus-daemon")).FirstOrDefault(File.Exists);

    public static PrivateSessionBus Start()
    {
        var start = new ProcessStartInfo(DaemonPath ?? throw new InvalidOperationException("dbus-daemon is not installed."))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        // --nofork keeps the bus in the process started here, so the handle held is the one to
        // kill; --print-address makes it write its address to the redirected output.
        foreach (var a in new[] { "--session", "--nofork", "--print-address" }) start.ArgumentList.Add(a);
        var daemon = Process.Start(start)!;
        // Blocks until the daemon prints a line; null comes back if its output ends first, and the
        // check below turns that into an exception.
        var address = daemon.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(address))
        {
            daemon.Kill();
            throw new InvalidOperationException("dbus-daemon printed no address.");
        }
        return new PrivateSessionBus(daemon, address.Trim());
    }

    public void Dispose()
    {
        if (!_daemon.HasExited) _daemon.Kill();
        // Kill does not wait for the process to end, so this allows it up to five seconds.
        _daemon.WaitForExit(5000);
        _daemon.Dispose();
    }
}
