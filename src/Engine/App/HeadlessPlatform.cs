namespace PutAway.Engine;

/// <summary>The platform for tests and headless runs: fixed facts, and URLs recorded instead of opened.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public string Version { get; set; } = "0.1.0";
    public InternetReachability InternetReachability { get; set; } = InternetReachability.ReachableViaLocalAreaNetwork;
    public string? SystemLanguage { get; set; } = "en";
    public List<Uri> OpenedUrls { get; } = new();
    public void OpenUrl(Uri url) => OpenedUrls.Add(url);
}
