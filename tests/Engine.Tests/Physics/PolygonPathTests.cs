/*
 * Exercises PolygonCollider2D paths: malformed outlines in a running simulation, the copy and
 * index rules of PathCount, SetPath and GetPath, and the default taken from a sprite. The scenes
 * are built in LoadScene, and the collider is kept in a local so that its paths can be changed
 * afterwards. Only the malformed outlines are stepped; the other tests read the collider or pick
 * against it directly.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Physics;

public class PolygonPathTests
{
    /// <summary>
    /// Outlines that are hard to turn into solid shapes: self-crossing, without area, with
    /// zero-length edges, with too few points, wound clockwise, or concave. The star alternates
    /// radius 1 and 0.4 over 24 points, giving 12 spikes.
    /// </summary>
    public static TheoryData<string, Vector2[]> OddPaths => new()
    {
        { "bow tie", [new(0f, 0f), new(1f, 1f), new(1f, 0f), new(0f, 1f)] },
        { "collinear", [new(0f, 0f), new(1f, 0f), new(2f, 0f), new(3f, 0f)] },
        { "repeated points", [new(0f, 0f), new(0f, 0f), new(1f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)] },
        { "two points", [new(0f, 0f), new(1f, 1f)] },
        { "clockwise 20-gon", Enumerable.Range(0, 20).Select(i => new Vector2(MathF.Cos(-i * MathF.Tau / 20), MathF.Sin(-i * MathF.Tau / 20))).ToArray() },
        { "star", Enumerable.Range(0, 24).Select(i => (i % 2 == 0 ? 1f : 0.4f) * new Vector2(MathF.Cos(i * MathF.Tau / 24), MathF.Sin(i * MathF.Tau / 24))).ToArray() },
    };

    [Theory]
    [MemberData(nameof(OddPaths))]
    public void Odd_paths_never_stop_the_world(string name, Vector2[] path)
    {
        using var host = new TestHost();
        SceneObject box = null!;
        PolygonCollider2D odd = null!;
        host.LoadScene("t", scene =>
        {
            Make.Shelf(scene);
            // An ordinary body beside the odd one shows that the rest of the world keeps
            // simulating. The odd collider sits at x = 3, clear of the box.
            box = Make.Box(scene, "Box", new Vector2(0f, 1f), Vector2.One, BodyMode.Dynamic);
            var oddObject = scene.CreateObject(name);
            oddObject.Position = new Vector3(3f, 2f, 0f);
            oddObject.AddComponent<Body2D>();
            odd = oddObject.AddComponent<PolygonCollider2D>();
            odd.PathCount = 2;
            odd.SetPath(0, path);
        });
        host.StepSeconds(1f);
        // Path 1 was empty until now. Filling it and emptying path 0 makes the collider change
        // shape between steps, on a body that is already simulated.
        odd.SetPath(1, path);
        odd.SetPath(0, []);
        host.StepSeconds(1f);
        Assert.DoesNotContain(host.Log.Lines, l => l.Kind == LogKind.Exception);
        // The shelf top is at y = 0 and the box is 1 high, so its centre comes to rest at 0.5.
        Assert.Equal(0.5f, box.Position.Y, 0.03f);
    }

    [Fact]
    public void Path_count_and_paths_round_trip_as_copies()
    {
        using var host = new TestHost();
        PolygonCollider2D poly = null!;
        host.LoadScene("t", scene => poly = scene.CreateObject("P").AddComponent<PolygonCollider2D>());
        Vector2[] square = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        poly.PathCount = 3;
        poly.SetPath(2, square);
        // Changing the caller's array after SetPath must not reach the collider, so GetPath still
        // returns (0, 0).
        square[0] = new Vector2(9f, 9f);
        Assert.Equal(new Vector2(0f, 0f), poly.GetPath(2)[0]);
        Assert.Empty(poly.GetPath(0));
        Assert.Same(poly.Owner, host.Runtime.Physics.Pick(new Vector2(0.5f, 0.5f)));
        // Shrinking to 2 drops path 2, the one path with points, so the same pick now finds
        // nothing. Index 2 is then out of range for SetPath.
        poly.PathCount = 2;
        Assert.Null(host.Runtime.Physics.Pick(new Vector2(0.5f, 0.5f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => poly.SetPath(2, square));
    }

    [Fact]
    public void Polygon_collider_created_without_paths_takes_the_sprite_physics_shapes()
    {
        using var host = new TestHost();
        var sprite = new Sprite { PhysicsShapes = { new Vector2[] { new(0f, 0f), new(1f, 0f), new(0f, 1f) }, new Vector2[] { new(2f, 0f), new(3f, 0f), new(3f, 1f) } } };
        PolygonCollider2D poly = null!;
        host.LoadScene("t", scene =>
        {
            var o = scene.CreateObject("Cup");
            // The sprite is assigned before the collider is added, so its shapes are there to be
            // taken when the collider is created.
            o.AddComponent<SpriteVisual>().sprite = sprite;
            poly = o.AddComponent<PolygonCollider2D>();
        });
        Assert.Equal(2, poly.PathCount);
        Assert.Equal(sprite.PhysicsShapes[1], poly.GetPath(1));
        // Equal points but a different array: editing the collider's paths must not alter a sprite
        // that other objects may share.
        Assert.NotSame(sprite.PhysicsShapes[1], poly.paths[1]);
    }
}
