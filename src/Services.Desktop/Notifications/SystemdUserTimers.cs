using System.Diagnostics;
using System.Globalization;

namespace PutAway.Services.Desktop;

/// <summary>
/// Shows notifications while the game is not running: one transient systemd user timer per notification
/// (<c>systemd-run --user --on-calendar=…</c>) that starts the game in its "show notification" mode. The
/// programs get an argument vector, never a shell line.
/// </summary>
public sealed class SystemdUserTimers : INotificationTimers
{
    private readonly string[] _command;
    private readonly string _dataFolder;
    private readonly string _unitPrefix;

    /// <param name="command">The game's executable and the arguments that precede its own (for "dotnet PutAway.dll").</param>
    public SystemdUserTimers(IReadOnlyList<string> command, string dataFolder)
    {
        _command = command.ToArray();
        _dataFolder = Path.GetFullPath(dataFolder);
        // Two data folders (two players, or tests) never share a timer.
        var hash = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(_dataFolder));
        _unitPrefix = "putaway-notification-" + Convert.ToHexString(hash, 0, 4).ToLowerInvariant() + "-";
    }

    /// <summary>True where a user manager runs (its private socket exists) and systemd-run is found.</summary>
    public static bool IsAvailable()
    {
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDir) && File.Exists(Path.Combine(runtimeDir, "systemd", "private")) && FindOnPath("systemd-run") != null;
    }

    public string UnitName(int id) => _unitPrefix + id.ToString(CultureInfo.InvariantCulture);

    public void Schedule(int id, DateTime localFireTime)
    {
        Remove(id);
        var args = new List<string>
        {
            "--user", "--collect", "--quiet",
            "--unit=" + UnitName(id),
            "--on-calendar=" + localFireTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            "--timer-property=AccuracySec=1s",
            "--",
        };
        args.AddRange(_command);
        args.AddRange(new[] { "--data-dir", _dataFolder, "--show-notification", id.ToString(CultureInfo.InvariantCulture) });
        Run("systemd-run", args);
    }

    public void Remove(int id) => Run("systemctl", new[] { "--user", "stop", "--quiet", UnitName(id) + ".timer" }, quietFailure: true);

    private static void Run(string program, IEnumerable<string> args, bool quietFailure = false)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start.");
        var error = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(10000))
        {
            process.Kill();
            throw new TimeoutException(program + " did not finish in 10 seconds.");
        }
        if (process.ExitCode != 0 && !quietFailure) throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {error.Trim()}");
    }

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
