namespace PutAway.Game;

/// <summary>The in-level ad-removal button: shown from build index <see cref="startShowOnScene"/> on, and only while ads are not removed.</summary>
public sealed class DisableAdsButtonInGame : DisableAdsButton
{
    public int startShowOnScene;

    private Action<Scene>? _onSceneLoaded;

    protected override void OnCreated()
    {
        base.OnCreated();
        _onSceneLoaded = scene => Owner.SetActive(!NoAds() && scene.BuildIndex >= startShowOnScene);
        Runtime.Scenes.SceneLoaded.AddListener(_onSceneLoaded);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NoAds()) Owner.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_onSceneLoaded != null) Runtime.Scenes.SceneLoaded.RemoveListener(_onSceneLoaded);
    }

    // Before the ads manager has started nothing is removed yet.
    private static bool NoAds()
    {
        try { return AdsManager.Instance.NoAds.Value; }
        catch (InvalidOperationException) { return false; }
    }
}
