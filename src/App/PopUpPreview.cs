using PutAway.Game;

namespace PutAway.App;

/// <summary>
/// With PUTAWAY_POPUP=NAME the named pop-up opens once a level plays and the level-name banner has gone, as a
/// pop-up that opens by itself would (tools/screenshots/popups.sh takes its pictures this way).
/// </summary>
internal static class PopUpPreview
{
    /// <summary>The names and the object under Global/Canvas that each opens.</summary>
    public static readonly IReadOnlyDictionary<string, string> Objects = new Dictionary<string, string>
    {
        ["rate-us"] = "RateUs",
        ["ask-friend"] = "AskFriend",
        ["invite"] = "InviteFriend",
        ["bug-report"] = "BugReport",
        ["share"] = "ShareSheet",
        ["notification-question"] = "NotificationQuestion",
        ["settings"] = "Settings",
        ["summer-offer"] = "SummerOffer",
        ["autumn-offer"] = "AutumnOffer",
        ["christmas-offer"] = "ChristmasOffer",
        ["hollywood-offer"] = "HollywoodOffer",
    };

    public static string? Requested => Environment.GetEnvironmentVariable(ProductNames.PopUpVariable) is { Length: > 0 } name ? name : null;

    public static void Install(GameRuntime runtime, string name)
    {
        if (!Objects.TryGetValue(name, out var path))
        {
            runtime.Log.Warning($"{ProductNames.PopUpVariable}: no pop-up is called \"{name}\" (one of: {string.Join(", ", Objects.Keys)}).");
            return;
        }
        runtime.Scenes.SceneLoaded.AddListener(scene =>
        {
            if (scene.BuildIndex < NextLevel.FIRST_LEVEL_SCENE || scene.BuildIndex > NextLevel.LastLevelIndex) return;
            scene.CreateObject("PopUpPreview").AddComponent<Opener>().path = "Global/Canvas/" + path;
        });
    }

    private sealed class Opener : Component, IUpdatable
    {
        public string path = "";
        private int _frames;

        public void Update()
        {
            // A frame for the banner to start, then as long as it shows.
            if (++_frames < 3 || PopUpsManager.Instance is { IsFree: false }) return;
            var panel = Runtime.Scenes.PersistentScene.Find(path)?.GetComponent<Panel>();
            // An offer shows its running countdown, as it does when it opens by itself.
            if (panel is PackInitializer offer) offer.PackPurchaseDiscount?.StartTimer();
            panel?.Show();
            Owner.Destroy();
        }
    }
}
