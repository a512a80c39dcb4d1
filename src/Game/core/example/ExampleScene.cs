/*
 * Builds a single-column screen of text and button rows, then wires it to the components that run
 * it. Build creates the widgets first and keeps their references, because PlayerView and Example
 * receive them through public fields. Text and Button both start from Row, which alone decides
 * size and position, and then add their own components to the object it made. PlayerView edits and
 * displays the record, PlayerStorageObject is the storage handle, and Example connects the two to
 * the Save and Load buttons.
 */
using PutAway.Engine.Rendering;

namespace PutAway.Game;

/// <summary>Builds the storage-object demonstration screen ("Example") in code.</summary>
public static class ExampleScene
{
    public const string Name = "Example";

    private const float Width = 440f;
    private const float RowHeight = 56f;
    private const float Gap = 12f;

    private static readonly Color Panel = new(245, 240, 230);
    private static readonly Color ButtonColor = new(120, 170, 210);
    private static readonly Color Ink = new(50, 50, 50);

    public static void Build(Scene scene)
    {
        var canvasObject = scene.CreateObject("Canvas");
        canvasObject.AddComponent<UiRect>();
        canvasObject.AddComponent<Canvas>();
        var background = canvasObject.AddComponent<UiImage>();
        background.color = Panel;

        // Each call takes the current index and advances it, so the order of these statements is
        // the order on screen, from the title at 0 to the status line at 11. Inserting a row moves
        // the later ones down.
        var row = 0;
        Text(scene, canvasObject, "Title", row++, "Storage objects", bold: true);
        var health = Text(scene, canvasObject, "Health", row++, "");
        var armor = Text(scene, canvasObject, "Armor", row++, "");
        var money = Text(scene, canvasObject, "Money", row++, "");
        var achievements = Text(scene, canvasObject, "Achievements", row++, "");
        var damage = Button(scene, canvasObject, "Damage", row++, "Take a hit");
        var heal = Button(scene, canvasObject, "Heal", row++, "Heal");
        var earn = Button(scene, canvasObject, "Earn", row++, "Earn money");
        var achieve = Button(scene, canvasObject, "Achieve", row++, "Add an achievement");
        var save = Button(scene, canvasObject, "Save", row++, "Save");
        var load = Button(scene, canvasObject, "Load", row++, "Load");
        var status = Text(scene, canvasObject, "Status", row, "");

        // The fields are filled in after AddComponent returns, so this wiring relies on the
        // OnCreated hooks of PlayerView and Example running later: both dereference their buttons
        // there.
        var logic = scene.CreateObject("Example");
        var storage = logic.AddComponent<PlayerStorageObject>();
        var view = logic.AddComponent<PlayerView>();
        view.healthText = health;
        view.armorText = armor;
        view.moneyText = money;
        view.achievementsText = achievements;
        view.damageButton = damage;
        view.healButton = heal;
        view.earnButton = earn;
        view.achievementButton = achieve;
        var example = logic.AddComponent<Example>();
        example.storage = storage;
        example.view = view;
        example.saveButton = save;
        example.loadButton = load;
        example.statusText = status;
    }

    private static UiRect Row(Scene scene, SceneObject parent, string name, int row)
    {
        var rect = scene.CreateObject(name, parent).AddComponent<UiRect>();
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(Width, RowHeight);
        // Anchor and pivot both sit at the top centre, so y is the distance from the parent's top
        // edge down to the row's top edge, negative downwards. The step is 56 + 12 = 68: row 0
        // lies at -12, row 1 at -80 and row 11 at -760.
        rect.anchoredPosition = new Vector2(0f, -Gap - row * (RowHeight + Gap));
        return rect;
    }

    private static UiText Text(Scene scene, SceneObject parent, string name, int row, string text, bool bold = false)
    {
        var label = Row(scene, parent, name, row).Owner.AddComponent<UiText>();
        label.text = text;
        label.fontSize = 26;
        label.bold = bold;
        label.color = Ink;
        label.alignment = TextAlign.MiddleLeft;
        label.raycastTarget = false;
        return label;
    }

    private static UiButton Button(Scene scene, SceneObject parent, string name, int row, string caption)
    {
        var owner = Row(scene, parent, name, row).Owner;
        owner.AddComponent<UiImage>().color = ButtonColor;
        var button = owner.AddComponent<UiButton>();

        // The caption is a child stretched over the whole button: anchors at opposite corners with
        // a zero size delta give it the parent's size. It is no raycast target, so touches are
        // left to the image beneath.
        var labelRect = scene.CreateObject("Label", owner).AddComponent<UiRect>();
        labelRect.anchorMin = Vector2.Zero;
        labelRect.anchorMax = Vector2.One;
        labelRect.sizeDelta = Vector2.Zero;
        var label = labelRect.Owner.AddComponent<UiText>();
        label.text = caption;
        label.fontSize = 26;
        label.color = Color.White;
        label.alignment = TextAlign.MiddleCenter;
        label.raycastTarget = false;
        return button;
    }
}
