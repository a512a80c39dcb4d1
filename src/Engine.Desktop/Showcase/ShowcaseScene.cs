namespace PutAway.Engine.Desktop.Showcase;

/// <summary>
/// The engine showcase, built in code: a round-framed picture seen through a sprite mask, a shelf with a cup,
/// a book and a plant, and a book turned about x to show foreshortening. It is what the window shows while the
/// build list has no scenes, and what the smoke run and render tests look at.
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
        Visual(scene, "Plank", shelf, S("shelf"), 0, Vector2.Zero);
        Visual(scene, "Cup", shelf, S("cup"), 3, CupCenter - new Vector2(0, -0.9f));
        Visual(scene, "Book", shelf, S("book"), 3, new Vector2(0.05f, 0.97f));
        Visual(scene, "Plant", shelf, S("plant"), 3, new Vector2(1.45f, 1.22f));

        var low = scene.CreateObject("Low Shelf");
        low.LocalPosition = new Vector3(0, -3.6f, 0);
        Visual(scene, "Plank", low, S("shelf"), 0, Vector2.Zero);
        var turned = Visual(scene, "Turned Book", low, S("book"), 3, new Vector2(-1.3f, 0.65f)).Owner;
        turned.LocalEulerAngles = new Vector3(55f, 0, 0);
        Visual(scene, "Box", low, S("box"), 3, new Vector2(1.2f, 0.67f));
    }

    private static SpriteVisual Visual(Scene scene, string name, SceneObject parent, Sprite sprite, int order, Vector2 at)
    {
        var o = scene.CreateObject(name, parent);
        o.LocalPosition = new Vector3(at, 0);
        var v = o.AddComponent<SpriteVisual>();
        v.sprite = sprite;
        v.sortingOrder = order;
        return v;
    }
}
