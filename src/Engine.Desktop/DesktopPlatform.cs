using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;

namespace PutAway.Engine.Desktop;

/// <summary>
/// Facts and actions of the desktop: the program's version, network availability, the UI language, and links
/// handed to the system's opener as one argument, never through a shell.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    private static readonly TimeSpan DefaultNetworkMaxAge = TimeSpan.FromSeconds(2);
    private readonly Func<bool> _networkAvailable;
    private readonly TimeSpan _networkMaxAge;
    private readonly Stopwatch _sinceNetworkCheck = new();
    private readonly Lock _networkLock = new();
    private Task<bool> _networkCheck;
    private Task<bool>? _lastNetworkCheck;

    /// <summary>
    /// The platform of this program (<paramref name="entry"/> names its version). Network availability is read
    /// through <paramref name="networkAvailable"/> (the system's by default), an answer being kept for
    /// <paramref name="networkMaxAge"/>.
    /// </summary>
    public DesktopPlatform(Assembly? entry = null, Func<bool>? networkAvailable = null, TimeSpan? networkMaxAge = null)
    {
        var assembly = entry ?? Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        // The SDK appends "+<commit>" to the informational version; players see the plain version.
        Version = informational?.Split('+')[0] ?? assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
        _networkAvailable = networkAvailable ?? NetworkInterface.GetIsNetworkAvailable;
        _networkMaxAge = networkMaxAge ?? DefaultNetworkMaxAge;
        _networkCheck = StartNetworkCheck();
    }

    public string Version { get; }

    // Listing the network interfaces takes milliseconds, which a scene load on the main thread should not wait
    // for: it runs on a worker, from the start and again once the answer is older than the maximum age, and
    // meanwhile the last answer stands. Only the very first read can wait, for the first check.
    public InternetReachability InternetReachability
    {
        get
        {
            Task<bool> answer;
            lock (_networkLock)
            {
                answer = _networkCheck;
                if (answer.IsCompleted && _sinceNetworkCheck.Elapsed > _networkMaxAge)
                {
                    _lastNetworkCheck = answer;
                    _networkCheck = StartNetworkCheck();
                }
                else if (!answer.IsCompleted && _lastNetworkCheck != null) answer = _lastNetworkCheck;
            }
            return answer.GetAwaiter().GetResult() ? InternetReachability.ReachableViaLocalAreaNetwork : InternetReachability.NotReachable;
        }
    }

    private Task<bool> StartNetworkCheck()
    {
        _sinceNetworkCheck.Restart();
        return Task.Run(_networkAvailable);
    }

    public string? SystemLanguage
    {
        get
        {
            var name = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
            return string.IsNullOrEmpty(name) || name == "iv" ? null : name;
        }
    }

    public void OpenUrl(Uri url)
    {
        using var process = Process.Start(OpenerFor(url, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()));
    }

    /// <summary>How a link is handed to the system's opener on an operating system.</summary>
    public static ProcessStartInfo OpenerFor(Uri url, bool windows, bool macOs)
    {
        var info = new ProcessStartInfo(windows ? "explorer" : macOs ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(url.AbsoluteUri);
        return info;
    }
}
