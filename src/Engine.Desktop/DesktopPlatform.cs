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
    public DesktopPlatform(Assembly? entry = null)
    {
        var assembly = entry ?? Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        // The SDK appends "+<commit>" to the informational version; players see the plain version.
        Version = informational?.Split('+')[0] ?? assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    public string Version { get; }

    public InternetReachability InternetReachability =>
        NetworkInterface.GetIsNetworkAvailable() ? InternetReachability.ReachableViaLocalAreaNetwork : InternetReachability.NotReachable;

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
