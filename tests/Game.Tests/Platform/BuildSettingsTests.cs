/*
 * Checks where the static service keys come from once a host has been created: a settings file
 * under the assets root, or built-in values when there is none. Two tests point the host at a
 * temporary folder, and the third uses the host's default root.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Platform;

public sealed class BuildSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance of the class for each test, so each starts with an empty folder of
    /// its own.
    /// </summary>
    private readonly string _assets = Directory.CreateTempSubdirectory("putaway-settings-").FullName;

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    private TestHost Host()
    {
        var host = new TestHost(assetsRoot: _assets);
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);
        return host;
    }

    [Fact]
    public void The_settings_file_gives_the_service_keys()
    {
        // The file is written before the host exists, because the keys are read straight after its
        // creation with no further loading step.
        Directory.CreateDirectory(Path.Combine(_assets, "settings"));
        File.WriteAllText(Path.Combine(_assets, BuildSettings.FilePath),
            """{ "type": "BuildSettings", "adsAppKeyAndroid": "other-key", "purchaseToken": "tok" }""");
        using var host = Host();

        Assert.Equal("other-key", AdsManager.AdsAppKeyAndroid);
        Assert.Equal("tok", Analytics.PURCHASE_TOKEN);
    }

    [Fact]
    public void Without_a_settings_file_the_built_in_keys_apply()
    {
        using var host = Host();

        Assert.Equal("7ab3fd21c", AdsManager.AdsAppKeyAndroid);
        Assert.Equal("qomr7t", Analytics.PURCHASE_TOKEN);
    }

    [Fact]
    public void The_shipped_settings_keep_the_game_s_keys()
    {
        using var host = new TestHost();
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);

        Assert.Equal(("7ab3fd21c", "e2d07b6a4", "qomr7t"),
            (AdsManager.AdsAppKeyAndroid, AdsManager.AdsAppKeyApple, Analytics.PURCHASE_TOKEN));
    }
}
