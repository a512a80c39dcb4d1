using PutAway.Engine.Testing;
using System.Text.Json;
using PutAway.Game.Tests.Flow;

namespace PutAway.Game.Tests.Menu;

/// <summary>
/// The real game at its level menu: a saved record with the story finished (the given levels won), the Boot
/// scene's strip, and helpers that act through the screen pointer as a player would.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    public static readonly string[] Story =
    {
        "Breakfast", "ToyBox", "Bookshelf", "Pictures", "Plants", "Tools", "Cutlery", "Wardrobe", "Desk", "Shoes",
        "Bathroom", "Laundry", "Spices", "Pencils", "Fridge", "Records", "Suitcase",
    };

    /// <summary>The stars a story level can show at most, read from its configuration file.</summary>
    public static int StarsOf(string level)
    {
        var file = Path.Combine(AssetDatabase.FindAssetsRoot(), "levels", level + ".asset.json");
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        return json.RootElement.TryGetProperty("starsCount", out var stars) ? stars.GetInt32() : 1;
    }

    /// <summary>The most stars the menu counts: the whole story and the extra levels after it (packs closed).</summary>
    public static int MenuStars => Story.Sum(StarsOf) + ExtraLevels().Sum(StarsOf);

    /// <summary>The level names of the extra menu levels: the configuration each scene under scenes/extra names.</summary>
    public static IEnumerable<string> ExtraLevels() => LevelsUnder("scenes", "extra");

    /// <summary>The stars of a pack's levels, counted once the pack is open.</summary>
    public static int PackStars(string pack) => LevelsUnder("scenes", "packs", pack).Sum(StarsOf);

    private static IEnumerable<string> LevelsUnder(params string[] folder)
    {
        var dir = Path.Combine([AssetDatabase.FindAssetsRoot(), .. folder]);
        if (!Directory.Exists(dir)) return [];
        return Directory.GetFiles(dir, "*.scene.json")
            .Select(f => System.Text.RegularExpressions.Regex.Match(File.ReadAllText(f), @"""levels/(\w+)\.asset\.json""").Groups[1].Value)
            .Where(name => name.Length > 0);
    }

    /// <param name="won">How many story levels, from the first, have one star.</param>
    /// <param name="tweak">Changes the strip's buttons before the menu sets them up (lock kinds for a test).</param>
    /// <param name="adLoadSeconds">Ads fill after this long (the game's own ad provider with a load delay).</param>
    /// <param name="popUps">Lets pop-ups open by themselves (the pack offer, rate-us), as in the real game.</param>
    /// <param name="notificationsFolder">Keeps the desktop notification schedule here.</param>
    /// <param name="storeFolder">Sells the catalogue of the assets folder with the test store keeping its receipts here.</param>
    public MenuGame(int won = 17, PreferenceStore? prefs = null, bool adsFill = false, Action<LevelMenuController>? tweak = null, bool seed = true, DateTime? now = null,
        string? storeFolder = null, float? adLoadSeconds = null, string? notificationsFolder = null, bool popUps = false)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        if (seed && !Prefs.HasKey(PreferenceKeys.DataStorageObject)) Seed(Prefs, won);
        Game = new FlowGame(Prefs, adsFill: adsFill, now: now, popUpsOpenByThemselves: popUps);
        // A video that takes this long to load, so a test can watch a rewarded level wait for it.
        if (adLoadSeconds is { } load) GameServices.AdMediation = new PutAway.Services.Desktop.DesktopAdMediationService { SimulateFill = true, LoadDelaySeconds = load };
        if (notificationsFolder != null)
            GameServices.LocalNotifications = new PutAway.Services.Desktop.DesktopNotificationService(notificationsFolder, Host.Clock, null, new PutAway.Game.Tests.Notifications.RecordingTimers());
        if (storeFolder != null) GameServices.Store = PutAway.Services.Desktop.DesktopStoreService.FromAssets(Host.Runtime.Assets, storeFolder);
        if (tweak != null)
        {
            Action<Scene>? hook = null;
            hook = scene =>
            {
                var menu = Host.Runtime.FindFirst<LevelMenuController>();
                if (menu == null) return;
                Host.Runtime.Scenes.SceneLoaded.RemoveListener(hook!);
                tweak(menu);
            };
            Host.Runtime.Scenes.SceneLoaded.AddListener(hook);
        }
        Game.Start();
    }

    public FlowGame Game { get; }
    public PreferenceStore Prefs { get; }
    public TestHost Host => Game.Host;
    public LevelMenuController Menu => LevelMenuController.Instance;

    public static void Seed(PreferenceStore prefs, int won, string extraPrefs = "")
    {
        var levels = Story.Take(won).ToDictionary(n => n, _ => new[] { "win" });
        FlowGame.SeedRecord(prefs, "{\"IsLevelMenuAvailable\":true,\"LevelNumber\":1,\"MenuAnimationShowed\":true" + extraPrefs + "}",
            JsonSerializer.Serialize(levels));
    }

    /// <summary>Waits for the menu to open and the strip to come to rest.</summary>
    public MenuGame Opened()
    {
        Host.StepUntil(() => Game.MenuOpen && Menu.Started && Menu.LastTarget != null, 900);
        Settle();
        return this;
    }

    public void Settle(int maxFrames = 600)
    {
        var last = float.NaN;
        Host.StepUntil(() =>
        {
            var x = Menu.StripX;
            var still = Math.Abs(x - last) < 0.01f;
            last = x;
            return still;
        }, maxFrames);
    }

    public T Button<T>(string name) where T : MenuButton =>
        Menu.buttons.OfType<T>().Single(b => b.Owner.Name == name);

    public int IndexOfTarget => Array.IndexOf(Menu.buttons, Menu.LastTarget);

    public Vector2 ViewCentre
    {
        get
        {
            var r = Menu.scrollView!.GetComponent<UiRect>()!.Rect;
            return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        }
    }

    public static Vector2 CentreOf(SceneObject o)
    {
        var r = o.GetComponent<UiRect>()!.Rect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    /// <summary>Drags the strip sideways by <paramref name="dx"/> pixels over <paramref name="frames"/> frames and lets go.</summary>
    public void DragStrip(float dx, int frames = 20, bool release = true)
    {
        var from = ViewCentre;
        Host.PressScreen(from);
        Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            Host.MoveToScreen(from + new Vector2(dx * i / frames, 0));
            Host.Step();
        }
        if (!release) return;
        Host.ReleaseScreen(from + new Vector2(dx, 0));
        Host.Step();
    }

    /// <summary>Presses and releases on the middle of <paramref name="o"/>.</summary>
    public void Click(SceneObject o)
    {
        var at = CentreOf(o);
        Host.PressScreen(at);
        Host.Step();
        Host.ReleaseScreen(at);
        Host.Step();
    }

    /// <summary>Presses and releases on the middle of the desktop overlay element at <paramref name="path"/> (the store's question).</summary>
    public void ClickOverlay(string path)
    {
        Host.StepUntil(() => Host.Runtime.Scenes.PersistentScene.Find("DesktopOverlays/" + path) is { ActiveInHierarchy: true }, 120);
        Click(Host.Runtime.Scenes.PersistentScene.Find("DesktopOverlays/" + path)!);
        Host.Step(3);
    }

    /// <summary>Steps the strip with the arrow keys until <paramref name="button"/> is centred.</summary>
    public void BringToMiddle(MenuButton button)
    {
        for (var guard = 0; guard < 60 && Menu.LastTarget != button; guard++)
        {
            var active = Menu.buttons.Where(b => b.Owner.ActiveInHierarchy).ToList();
            var step = Math.Sign(active.IndexOf(button) - active.IndexOf(Menu.LastTarget!));
            Host.Runtime.Input.Feed.Arrow(step);
            Host.Step();
            Settle();
        }
        Assert.Same(button, Menu.LastTarget);
    }

    /// <summary>Saves the record and ends the run, as quitting would.</summary>
    public void Quit()
    {
        SaveLoad.Save();
        Dispose();
    }

    public void Dispose() => Game.Dispose();
}
