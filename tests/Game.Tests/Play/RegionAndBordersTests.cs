/*
 * Checks the geometry helpers of a level: which Region a point falls in, how regions turn a held
 * object, and how Borders, the side walls and FixY derive positions. Expected numbers follow from
 * PlayWorld's camera, which shows 15 units of height and 8.4375 of width, centred on the origin.
 * Most scenes are read straight after loading; only the rotation and FixY tests need time to pass.
 */
namespace PutAway.Game.Tests.Play;

public class RegionAndBordersTests
{
    // A 2 × 1 region centred at (1, 1); turned by 90 degrees its width runs along y.
    [Theory]
    [InlineData(0f, 1f, 1f, true)]
    [InlineData(0f, 1.9f, 1f, true)]
    [InlineData(0f, 2f, 1f, false)]     // on the edge
    [InlineData(0f, 1f, 1.5f, false)]   // on the edge
    [InlineData(0f, 1f, 1.75f, false)]
    [InlineData(90f, 1f, 1.75f, true)]
    [InlineData(90f, 1.75f, 1f, false)]
    public void Region_contains_the_points_strictly_inside_its_turned_rectangle(float angle, float x, float y, bool inside)
    {
        // Unturned, the region spans x from 0 to 2 and y from 0.5 to 1.5. At 90 degrees it spans x
        // from 0.5 to 1.5 and y from 0 to 2, so (1, 1.75) moves inside and (1.75, 1) outside.
        Region r = null!;
        using var w = PlayWorld.Load(w =>
        {
            var node = w.Scene.CreateObject("Region");
            node.Position = new Vector3(1, 1, 0);
            node.LocalScale = new Vector3(2, 1, 1);
            node.RotateZ(angle);
            r = node.AddComponent<Region>();
            r.priority = 7;
        });

        var found = r.FindRegion(new Vector2(x, y), out var priority);

        Assert.Equal(inside, found == r);
        // The priority is reported even when the point misses, so callers must test the returned
        // region and not the number.
        Assert.Equal(7, priority);
    }

    [Fact]
    public void Highest_priority_region_wins_and_ties_go_to_the_earlier_one()
    {
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            Region Make(string name, int priority, float angle)
            {
                var node = w.Scene.CreateObject(name);
                node.LocalScale = new Vector3(4, 4, 1);
                var r = node.AddComponent<Region>();
                r.priority = priority;
                r.objectRotationOnHold = angle;
                return r;
            }
            a = w.Pickup("A", Vector2.Zero);
            // All three cover the press point. Low loses on priority, and of the two with priority
            // 2 the one earlier in this array wins, giving 60 degrees.
            a.regions = [Make("Low", 1, 30), Make("First", 2, 60), Make("Second", 2, 90)];
        });

        w.Host.Press(Vector2.Zero);
        // The object turns over time, so the angle is read after two seconds and compared to one
        // decimal.
        w.Host.StepSeconds(2);

        Assert.Equal(60f, a.Owner.EulerAngles.Z, 1);
    }

    [Fact]
    public void Screen_in_world_follows_the_camera_at_every_call()
    {
        using var w = PlayWorld.Load(_ => { });
        w.Borders.scale = new Vector2(1, 0.5f);

        // The full view of 8.4375 by 15 is multiplied by the scale (1, 0.5), which halves the
        // height to 7.5.
        Assert.Equal(new Vector2(8.4375f, 7.5f), w.Borders.ScreenInWorld);
        Camera.FindMain(w.Host.Runtime)!.orthographicSize = 5;
        w.Host.Runtime.App.SetScreenSize(1000, 500);
        // Size 5 gives a height of 10, and a 1000 × 500 screen doubles that to a width of 20; the
        // scale then halves the height to 5. A size cached at load would fail here.
        Assert.Equal(new Vector2(20, 5), w.Borders.ScreenInWorld);
    }

    [Fact]
    public void Side_walls_touch_the_screen_edges_from_outside()
    {
        BoxCollider2D right = null!, left = null!;
        using var w = PlayWorld.Load(w =>
        {
            right = w.Scene.CreateObject("Right").AddComponent<BoxCollider2D>();
            right.size = new Vector2(1, 20);
            left = w.Scene.CreateObject("Left").AddComponent<BoxCollider2D>();
            left.size = new Vector2(1, 20);
            var c = w.Scene.CreateObject("Walls").AddComponent<BordersController>();
            c.rightBorder = right;
            c.leftBorder = left;
        });

        // Half the view width is 8.4375 / 2 = 4.21875. The inner edge of each wall is compared,
        // not its centre, so the wall's own thickness lies outside the view.
        Assert.Equal(4.21875f, right.Bounds.X, 4);
        Assert.Equal(-4.21875f, left.Bounds.X + left.Bounds.Width, 4);
    }

    [Fact]
    public void Fix_y_keeps_the_height_it_was_created_at()
    {
        SceneObject o = null!;
        using var w = PlayWorld.Load(w =>
        {
            o = w.Scene.CreateObject("Pinned");
            // The height must be set before FixY is added, since the component holds on to the
            // height it finds; x and z stay free to change.
            o.Position = new Vector3(0, 1.5f, 0);
            o.AddComponent<FixY>();
        });

        o.Position = new Vector3(2, -3, 0.5f);
        w.Host.Step();

        Assert.Equal(new Vector3(2, 1.5f, 0.5f), o.Position);
    }
}
