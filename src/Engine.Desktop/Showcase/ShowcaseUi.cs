/*
 * Builds the showcase's canvas once, in design units for a 960-pixel-high screen. Text and
 * rectangles are laid out first and then registered with the scale component, which remembers
 * those values and multiplies them by the screen height over 960. Button clicks go to the boxes
 * component passed in.
 */
namespace PutAway.Engine.Desktop.Showcase;

/// <summary>The showcase's screen-space part: a title at the top and a button at the bottom.</summary>
internal static class ShowcaseUi
{
    public static readonly Color Ink = new(61, 64, 91);
    public static readonly Color ButtonColor = new(224, 122, 95);

    public static void Build(Scene scene, ShowcaseBoxes boxes)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var scale = canvas.AddComponent<ShowcaseUiScale>();

        var title = Text(scene, canvas, "Title", ShowcaseScene.Title, 44, true, Ink, scale);
        Anchor(title.UiRect, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 60), new Vector2(0, -24));
        // Registered only after anchoring, because Add copies the size and position at that
        // moment; at a height of 480 the 60 and -24 become 30 and -12.
        scale.Add(title.UiRect);
        var subtitle = Text(scene, canvas, "Subtitle", "Sprites, masks, text and physics", 18, false, Ink, scale);
        Anchor(subtitle.UiRect, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 30), new Vector2(0, -82));
        scale.Add(subtitle.UiRect);

        var button = scene.CreateObject("Drop Button", canvas);
        var image = button.AddComponent<UiImage>();
        image.color = ButtonColor;
        Anchor(image.UiRect, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(220, 56), new Vector2(0, 24));
        scale.Add(image.UiRect);
        var click = button.AddComponent<UiButton>();
        click.targetGraphic = image;
        click.onClick.AddListener(boxes.DropFromTop);
        var label = Text(scene, button, "Label", ShowcaseScene.DropLabel, 24, true, Color.White, scale);
        label.raycastTarget = false;
        // Anchored to all four corners with zero size and offset, the label follows the button's
        // rectangle, so only its font size is registered for scaling.
        Anchor(label.UiRect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
    }

    private static UiText Text(Scene scene, SceneObject parent, string name, string text, int size, bool bold, Color color, ShowcaseUiScale scale)
    {
        var t = scene.CreateObject(name, parent).AddComponent<UiText>();
        t.text = text;
        t.fontSize = size;
        t.bold = bold;
        t.color = color;
        t.alignment = Engine.Rendering.TextAlign.MiddleCenter;
        t.raycastTarget = false;
        // Add records the font size as the design size, so it must come after the assignment
        // above; the rectangle is left to the caller, which has yet to anchor it.
        scale.Add(t);
        return t;
    }

    private static void Anchor(UiRect rect, Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 position)
    {
        rect.anchorMin = min;
        rect.anchorMax = max;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
    }
}
