namespace PutAway.Game;

/// <summary>
/// The keys the outside services know this build by (the ad mediation app keys and the attribution service's
/// purchase-event token) and how the desktop's ads behave. They live in a settings file (assets/settings/build.asset.json) rather than in the
/// code, so a build can change them without a rebuild; without the file the defaults below apply.
/// </summary>
public sealed class BuildSettings : ConfigAsset
{
    public const string FilePath = "settings/build.asset.json";

    public string adsAppKeyAndroid = "7ab3fd21c";
    public string adsAppKeyApple = "e2d07b6a4";
    public string purchaseToken = "qomr7t";

    /// <summary>The game's page, where "rate" sends the player and what shares link to.</summary>
    public string gamePageUrl = "https://putaway.example.org/";

    /// <summary>Whether the desktop's ads ever load; how long a load takes; when an interstitial may be closed; how long a rewarded clip runs.</summary>
    public bool adsFill = true;
    public float adsLoadSeconds = 1.5f;
    public float interstitialCloseSeconds = 5f;
    public float rewardedVideoSeconds = 15f;

    /// <summary>Where the remote settings are fetched (http or https); empty reads <see cref="remoteConfigFile"/> instead.</summary>
    public string remoteConfigUrl = "";

    /// <summary>The remote settings kept with the game, under the assets folder, used when no URL is set.</summary>
    public string remoteConfigFile = "settings/remote-config.json";

    /// <summary>The current runtime's settings, read once from the settings file when it exists.</summary>
    public static BuildSettings Current
    {
        get
        {
            var runtime = GameRuntime.CurrentOrNull;
            if (runtime == null || !runtime.Assets.Exists(FilePath)) return Defaults;
            try
            {
                return runtime.Assets.Load<ConfigAsset>(FilePath) as BuildSettings ?? Defaults;
            }
            catch (Exception ex)
            {
                Log.Error($"Build settings in {FilePath} are unreadable; using the built-in ones. {ex.Message}");
                return Defaults;
            }
        }
    }

    private static readonly BuildSettings Defaults = new();
}
