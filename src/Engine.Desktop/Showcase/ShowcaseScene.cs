namespace PutAway.Engine.Desktop.Showcase;

/// <summary>
/// The engine showcase, built in code: a round-framed picture seen through a sprite mask, a shelf with a cup,
/// a book and a plant, a book turned about x to show foreshortening, a box that falls onto the lower shelf
/// (its collider traced from its picture), a title and a button that drops more boxes. It is what the window
/// shows while the build list has no scenes, and what the smoke run and render tests look at.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const string Folder = "sprites/showcase/";

    /// <summary>Where the picture's centre is, in world units.</summary>
    public static readonly Vector2 PictureCenter = new(0f, 2.2f);

    /// <summary>Radius of the mask the picture is seen through, in world units.</summary>
    public const float MaskRadius = 1.04f;

    public static readonly Color Background = new(243, 236, 226);

    public static readonly Vector2 CupCenter = new(-1.45f, -0.08f);

    /// <summary>Where the first box starts; it lands on the lower shelf within half a second.</summary>
    public static readonly Vector2 BoxStart = new(1.2f, -2.05f);

    /// <summary>Where the first box comes to rest.</summary>
    public static readonly Vector2 BoxRest = new(1.2f, -2.93f);

    public const string Title = "PutAway";
    public const string DropLabel = "Drop a box";

    /// <summary>Asks for the showcase; it replaces the current scene at the end of the frame.</summary>
    public static void Load(GameRuntime runtime) => runtime.Scenes.LoadScene(Name, Build);

    public static void Build(Scene scene)
    {
        var assets = scene.Runtime.Assets;
        Sprite S(string name) => assets.Load<Sprite>(Folder + name + ".svg");

        var camera = scene.CreateObject("Main Camera");
        camera.LocalPosition = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = Background;

        var picture = scene.CreateObject("Picture");
        picture.LocalPosition = new Vector3(PictureCenter, 0);
        Visual(scene, "Landscape", picture, S("picture"), 1, Vector2.Zero).maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var mask = scene.CreateObject("Mask", picture);
        mask.AddComponent<SpriteMask>().sprite = S("round-mask");
        Visual(scene, "Frame", picture, S("frame"), 2, Vector2.Zero);

        var shelf = scene.CreateObject("Shelf");
        shelf.LocalPosition = new Vector3(0, -0.9f, 0);
        Plank(scene, shelf, S("shelf"));
        Visual(scene, "Cup", shelf, S("cup"), 3, CupCenter - new Vector2(0, -0.9f));
        Visual(scene, "Book", shelf, S("book"), 3, new Vector2(0.05f, 0.97f));
        Visual(scene, "Plant", shelf, S("plant"), 3, new Vector2(1.45f, 1.22f));

        var low = scene.CreateObject("Low Shelf");
        low.LocalPosition = new Vector3(0, -3.6f, 0);
        Plank(scene, low, S("shelf"));
        var turned = Visual(scene, "Turned Book", low, S("book"), 3, new Vector2(-1.3f, 0.65f)).Owner;
        turned.LocalEulerAngles = new Vector3(55f, 0, 0);

        var box = S("box");
        var boxes = scene.CreateObject("Boxes").AddComponent<ShowcaseBoxes>();
        boxes.box = box;
        boxes.Drop(BoxStart);
        ShowcaseUi.Build(scene, boxes);
    }

    private static void Plank(Scene scene, SceneObject shelf, Sprite sprite)
    {
        var plank = Visual(scene, "Plank", shelf, sprite, 0, Vector2.Zero).Owner;
        // The board is the top 30 of the picture's 44 pixels; the legs below it do not hold anything.
        var collider = plank.AddComponent<BoxCollider2D>();
        collider.size = new Vector2(4.4f, 0.3f);
        collider.offset = new Vector2(0, 0.07f);
    }

    internal static SpriteVisual Visual(Scene scene, string name, SceneObject parent, Sprite sprite, int order, Vector2 at)
    {
        var o = scene.CreateObject(name, parent);
        o.LocalPosition = new Vector3(at, 0);
        var v = o.AddComponent<SpriteVisual>();
        v.sprite = sprite;
        v.sortingOrder = order;
        return v;
    }
}
