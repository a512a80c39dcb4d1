/*
 * Tests three small components that watch the state of pickup objects or places: OnObjectPosition,
 * SpritesEnabler and TutorialController. Each scene links the component to its objects in the
 * build callback. The tests then drag objects or let time pass and read the effect from a
 * collider, a renderer or the object's own state.
 */
namespace PutAway.Game.Tests.Play;

public class SmallSceneComponentTests
{
    [Fact]
    public void An_object_under_an_occupied_place_cannot_be_picked_until_the_place_is_free()
    {
        PickupObject plate = null!, cup = null!;
        CorrectPosition onPlate = null!;
        using var w = PlayWorld.Load(w =>
        {
            // The place and the plate share one spot, so a cup put down here covers the plate. The
            // guard on the plate ties its collider to whether this place is occupied.
            onPlate = w.Place("OnPlate", new Vector2(0, 0));
            plate = w.Pickup("Plate", new Vector2(0, 0));
            var guard = plate.Owner.AddComponent<OnObjectPosition>();
            guard.correctPosition = onPlate;
            guard.disableColliderOnPut = true;
            cup = w.Pickup("Cup", new Vector2(3, 3), onPlate);
        });

        w.Drag(cup, onPlate.Position);
        Assert.Same(cup, onPlate.currentObject);
        Assert.False(plate.GetComponent<BoxCollider2D>()!.Enabled);

        // Cup and plate now have the same centre; with the plate's collider off, the press takes
        // the cup. Leaving the place empty turns the collider back on.
        w.Drag(cup, new Vector2(3, 3));
        Assert.True(plate.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void Pictures_appear_once_every_object_lies_correctly_and_stay()
    {
        SpriteVisual star = null!, always = null!;
        PickupObject vase = null!;
        CorrectPosition table = null!;
        using var w = PlayWorld.Load(w =>
        {
            table = w.Place("Table", new Vector2(0, -2));
            vase = w.Pickup("Vase", new Vector2(3, 3), table);
            star = w.Scene.CreateObject("Star").AddComponent<SpriteVisual>();
            star.Enabled = false;
            var enabler = w.Scene.CreateObject("Enabler").AddComponent<SpritesEnabler>();
            enabler.sprites = [star];
            enabler.pickupObjects = [vase];
            always = w.Scene.CreateObject("Always").AddComponent<SpriteVisual>();
            always.Enabled = false;
            // With no objects to wait for, the condition counts as met, so these pictures appear
            // within the first step.
            w.Scene.CreateObject("Empty").AddComponent<SpritesEnabler>().sprites = [always];
        });
        w.Host.Step();
        Assert.True(always.Enabled);
        Assert.False(star.Enabled);

        w.Drag(vase, table.Position);
        w.Host.Step();
        Assert.True(star.Enabled);
        w.Drag(vase, new Vector2(3, 3));
        w.Host.Step();
        // Taking the vase away again does not hide the picture: the switch works in one direction
        // only.
        Assert.True(star.Enabled);
    }

    [Fact]
    public void The_drag_hint_starts_after_its_delay()
    {
        PickupObject mug = null!;
        CorrectPosition coaster = null!;
        using var w = PlayWorld.Load(w =>
        {
            coaster = w.Place("Coaster", new Vector2(0, -2));
            mug = w.Pickup("Mug", new Vector2(3, 3), coaster);
            mug.TutorialItem = true;
            var tutorial = w.Scene.CreateObject("Tutorial").AddComponent<TutorialController>();
            tutorial.tutorialObjects = [mug];
            tutorial.delay = 1f;
        });
        // Checks at 0.9 s and 1.1 s enclose the delay of 1 s. The three seconds after that give
        // the automatic move time to finish at the place.
        w.Host.StepSeconds(0.9f);
        Assert.False(mug.IsPickedUp);
        w.Host.StepSeconds(0.2f);
        Assert.True(mug.IsPickedUp);
        w.Host.StepSeconds(3);
        Assert.True(mug.IsPlacedCorrect);
    }
}
