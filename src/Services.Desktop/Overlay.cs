using System.Globalization;
using PutAway.Engine.Rendering;
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// The windows the desktop providers show over the game (the store's confirmation, ads, the consent
/// question), built from the UI kit on a canvas of their own above the game's. An overlay is built switched
/// off and switched on whole, so its kit pieces are created together; closing it destroys it.
/// </summary>
internal static class Overlay
{
    public const int SortingOrder = 100;
    private const string CanvasName = "DesktopOverlays";

    /// <summary>A new full-screen overlay, switched off; call <see cref="Show"/> once it is built.</summary>
    public static SceneObject Begin(GameRuntime runtime, string name, Color backdrop)
    {
        var canvas = CanvasOf(runtime);
        var root = runtime.Scenes.PersistentScene.CreateObject(name, canvas);
        root.SetActive(false);
        Fill(root.AddComponent<UiRect>());
        root.AddComponent<UiImage>().color = backdrop;
        return root;
    }

    public static void Show(SceneObject root) => root.SetActive(true);

    public static void Close(SceneObject? root)
    {
        if (root.Exists()) root.Runtime.Destroy(root);
    }

    /// <summary>Whether any overlay is up (they take every press while they are).</summary>
    public static bool AnyOpen(GameRuntime runtime) =>
        runtime.Scenes.PersistentScene.Find(CanvasName) is { } canvas && canvas.Children.Any(c => c.ActiveSelf);

    public static SceneObject Card(SceneObject parent, string name, Vector2 size, Vector2 position = default)
    {
        var card = Element(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, position);
        card.AddComponent<UiImage>();
        card.AddComponent<UiGroup>();
        card.AddComponent<KitPanel>();
        return card;
    }

    /// <summary>A line of text across its parent at <paramref name="y"/> from the parent's centre.</summary>
    public static UiText Text(SceneObject parent, string name, string text, float y, float height, int fontSize, Color color, bool title = false, float margin = 36)
    {
        var o = Element(parent, name, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-2 * margin, height), new Vector2(0, y));
        var t = o.AddComponent<UiText>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = TextAlign.MiddleCenter;
        t.raycastTarget = false;
        t.wordWrap = true;
        if (title)
        {
            t.font = UiKit.TitleFont;
            t.bold = true;
        }
        return t;
    }

    public static UiButton Button(SceneObject parent, string name, string label, KitButtonStyle style, Vector2 size, Vector2 position, Action onClick)
    {
        var o = Element(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, position);
        o.AddComponent<UiImage>();
        var button = o.AddComponent<UiButton>();
        button.onClick.AddListener(onClick);
        var labelObject = Element(o, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var text = labelObject.AddComponent<UiText>();
        text.text = label;
        text.fontSize = 24;
        text.alignment = TextAlign.MiddleCenter;
        text.raycastTarget = false;
        o.AddComponent<KitButton>().style = style;
        return button;
    }

    public static UiImage Image(SceneObject parent, string name, Vector2 size, Vector2 position, Color color, Sprite? sprite = null)
    {
        var o = Element(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, position);
        var image = o.AddComponent<UiImage>();
        image.color = color;
        image.sprite = sprite;
        image.preserveAspect = sprite != null;
        image.raycastTarget = false;
        return image;
    }

    public static SceneObject Element(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position)
    {
        var o = parent.Scene!.CreateObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return o;
    }

    /// <summary>The entry <paramref name="key"/> of the player's language, else <paramref name="english"/>; "{0}" takes <paramref name="arg"/>.</summary>
    public static string Say(GameRuntime runtime, string key, string english, object? arg = null)
    {
        var text = runtime.Localization.CurrentTable.GetEntry(key) is { Value.Length: > 0 } e ? e.Value : english;
        return arg == null ? text : string.Format(CultureInfo.InvariantCulture, text, arg);
    }

    private static SceneObject CanvasOf(GameRuntime runtime)
    {
        var persistent = runtime.Scenes.PersistentScene;
        if (persistent.Find(CanvasName) is { } existing) return existing;
        var canvas = persistent.CreateObject(CanvasName);
        Fill(canvas.AddComponent<UiRect>());
        canvas.AddComponent<Canvas>().sortingOrder = SortingOrder;
        return canvas;
    }

    private static void Fill(UiRect rect)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
    }
}
