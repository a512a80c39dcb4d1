/*
 * Loads small scenes through PlayWorld and checks how a PickupObject handles a sprite change, the
 * tutorial move and reparenting. The build callback creates and configures the objects while the
 * scene loads, and captured locals hand them to the assertions. The first test calls SetSprite
 * directly, the second starts the move with CheckTutorial and steps the clock, and the third drags
 * with the pointer.
 */
namespace PutAway.Game.Tests.Play;

public class PickupObjectSceneTests
{
    [Fact]
    public void New_sprite_rebuilds_the_polygon_outline_unless_the_collider_is_fixed()
    {
        var square = new Sprite { PhysicsShapes = [[new(0, 0), new(1, 0), new(1, 1), new(0, 1)]] };
        // Two separate triangles mean two outlines, so a path count of 2 can only come from a
        // rebuild; the square has one.
        var twoTriangles = new Sprite
        {
            PhysicsShapes = [[new(0, 0), new(1, 0), new(0, 1)], [new(2, 0), new(3, 0), new(2, 1)]],
        };
        PickupObject a = null!, b = null!;
        using var w = PlayWorld.Load(w =>
        {
            foreach (var name in new[] { "A", "B" })
            {
                var obj = w.Scene.CreateObject(name);
                obj.AddComponent<SpriteVisual>().sprite = square;
                obj.AddComponent<PolygonCollider2D>();
                var p = obj.AddComponent<PickupObject>();
                if (name == "A") a = p;
                else b = p;
            }
            b.fixedCollider = true;
        });

        a.SetSprite(twoTriangles);
        b.SetSprite(twoTriangles);

        var polygon = a.GetComponent<PolygonCollider2D>()!;
        Assert.Same(twoTriangles, a.Renderer!.sprite);
        Assert.Equal(2, polygon.PathCount);
        Assert.Equal(twoTriangles.PhysicsShapes[1], polygon.GetPath(1));
        // With fixedCollider set, the new sprite is only remembered in the sprite field. The
        // renderer and the single square path stay as they were.
        Assert.Same(square, b.Renderer!.sprite);
        Assert.Same(twoTriangles, b.sprite);
        Assert.Equal(1, b.GetComponent<PolygonCollider2D>()!.PathCount);
    }

    [Fact]
    public void Tutorial_item_jumps_to_its_first_place_and_is_put_down_there()
    {
        var log = new List<string>();
        CorrectPosition p = null!;
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(2, 1));
            a = w.Pickup("A", new Vector2(-2, -1), p);
            a.TutorialItem = true;
        });
        a.OnObjectPickedUp.AddListener(_ => log.Add("up"));
        a.OnObjectRealisedInCorrectPlace.AddListener(_ => log.Add("correct"));

        a.CheckTutorial();
        Assert.True(a.IsPickedUp);
        // The move is timed from both sides: still held after 1.5 s, put down by 2.1 s in total.
        w.Host.StepSeconds(1.5f);
        Assert.True(a.IsPickedUp);
        w.Host.StepSeconds(0.6f);

        Assert.False(a.IsPickedUp);
        Assert.True(a.IsPlacedCorrect);
        Assert.Equal(p.Position, a.Owner.Position2D);
        // The automatic move raises the same events as a drag, pick-up first and correct placement
        // second, once each.
        Assert.Equal(["up", "correct"], log);
    }

    [Fact]
    public void With_set_position_parent_a_placed_object_hangs_under_its_place_and_a_dropped_one_under_the_level_root()
    {
        CorrectPosition p = null!;
        PickupObject a = null!;
        SceneObject root = null!;
        using var w = PlayWorld.Load(w =>
        {
            root = w.Scene.CreateObject("Level");
            root.AddComponent<RootObject>();
            p = w.Place("P", new Vector2(1, 0));
            a = w.Pickup("A", new Vector2(-2, 0), p);
            a.setPositionParent = true;
        });

        w.Drag(a, p.Position);
        Assert.Same(p.Owner, a.Owner.Parent);

        // The drop point is about 3.6 units from the place, well past its threshold of 0.5, so the
        // object counts as dropped and moves from the place to the object carrying RootObject.
        w.Drag(a, new Vector2(-2, -2));
        Assert.Same(root, a.Owner.Parent);
        Assert.Equal(new Vector2(-2, -2), a.Owner.Position2D);
    }
}
