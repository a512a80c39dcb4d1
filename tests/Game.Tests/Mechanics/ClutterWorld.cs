/*
 * Supplies clutter tests with objects to take out, a bin, a controller over them and the gesture
 * that carries a copy away. `Clutter` loads the carried-copy template into the object it builds,
 * and a tap later makes the copy from it. `TakeOut` plays that tap and carry through the host, and
 * `Copies` tells how many copies are still in the scene.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

/// <summary>Builders of tap-to-take-out objects and bins on a <see cref="PlayWorld"/>: objects are squares of side 1.</summary>
internal static class ClutterWorld
{
    public const string CopyTemplate = "templates/carried_copy.template.json";

    public static DisapearObject Clutter(this PlayWorld w, string name, Vector2 at, bool rubbish, float scale = 1f)
    {
        var obj = w.Scene.CreateObject(name);
        obj.Position = new Vector3(at, 0);
        // Only x and y are scaled: 0.8 gives (0.8, 0.8, 1), the size a test expects to find on the
        // copy.
        obj.LocalScale = new Vector3(scale, scale, 1);
        var visual = obj.AddComponent<SpriteVisual>();
        visual.sprite = new Sprite { Name = name };
        obj.AddComponent<BoxCollider2D>().size = Vector2.One;
        obj.AddComponent<SoundSource>();
        var d = obj.AddComponent<DisapearObject>();
        d.needToDisable = rubbish;
        // Seconds. Tests that wait for an object to grow back step a little longer than this, so a
        // longer time here needs longer waits there.
        d.animationTime = 0.3f;
        d.spriteObject = visual;
        d.objectTemplate = CopyOf(w);
        return d;
    }

    private static Template CopyOf(PlayWorld w)
    {
        // Registered before the load so that the template's component types can be found. This
        // runs for each object built, so registering the same assembly again has to be harmless.
        w.Host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(MouseFollowObject).Assembly);
        return w.Host.Runtime.Assets.Load<Template>(CopyTemplate);
    }

    public static MouseFollowObjectDestroyer Bin(this PlayWorld w, Vector2 at)
    {
        var obj = w.Scene.CreateObject("Bin");
        obj.Position = new Vector3(at, 0);
        var area = obj.AddComponent<BoxCollider2D>();
        area.size = new Vector2(1.5f, 1.5f);
        area.isTrigger = true;
        return obj.AddComponent<MouseFollowObjectDestroyer>();
    }

    public static DisapearObjectsController Controller(this PlayWorld w, params DisapearObject[] objects)
    {
        var c = w.Scene.CreateObject("Tidy").AddComponent<DisapearObjectsController>();
        c.disapearObjects = objects;
        return c;
    }

    /// <summary>Taps the object, carries its copy to <paramref name="to"/> and lets go there.</summary>
    public static void TakeOut(this PlayWorld w, DisapearObject o, Vector2 to, int frames = 4)
    {
        var at = o.Owner.Position2D;
        w.Host.Press(at);
        w.Host.Step();
        // The last step has fraction 1, so the pointer is already at `to` for a frame before the
        // release. With `frames` at 0 it would be let go there without any carrying.
        for (var i = 1; i <= frames; i++)
        {
            w.Host.MoveTo(Vector2.Lerp(at, to, i / (float)frames));
            w.Host.Step();
        }
        w.Host.Release(to);
        w.Host.Step();
    }

    public static int Copies(this PlayWorld w) =>
        w.Scene.RootObjects.Count(r => r.GetComponent<MouseFollowObject>() != null);
}
