namespace PutAway.Engine;

/// <summary>Facts and actions the host platform provides; the desktop backend and the test host implement it.</summary>
public interface IPlatform
{
    /// <summary>The application version, e.g. "1.2.0".</summary>
    string Version { get; }

    InternetReachability InternetReachability { get; }

    /// <summary>The operating system's UI language as a two-letter code ("en"), or null.</summary>
    string? SystemLanguage { get; }

    /// <summary>Opens an already-checked http, https or mailto address with the system's opener, never through a shell.</summary>
    void OpenUrl(Uri url);
}
