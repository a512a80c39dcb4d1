/*
 * Checks which object a world point picks and which object pointer events reach. Each test builds
 * a small scene in a TestHost, then either queries host.Runtime.Physics or drives the pointer
 * through the host and reads what a PointerLog recorded. The queries run straight after LoadScene
 * with no Step between, so they rely on colliders being findable as soon as the scene is loaded.
 * The pointer test instead steps after each input call before it asserts.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Physics;

public class PickingTests
{
    /// <summary>
    /// Sits on two objects at once, so comparing the two lists shows which of them an event
    /// reached.
    /// </summary>
    private sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Lines = new();
        public void OnPointerDown(in PointerEvent e) => Lines.Add("down");
        public void OnPointerUp(in PointerEvent e) => Lines.Add("up");
    }

    /// <summary>
    /// In the first row A has order 5 and z 0 against B's order 0 and z -1. Depth alone would pick
    /// B, so expecting A proves that order is compared first.
    /// </summary>
    [Theory]
    [InlineData(5, 0f, 0, -1f, true, true, false, "A")]  // sorting order beats depth
    [InlineData(0, -1f, 0, 0f, true, true, false, "A")]  // same order: the nearer (smaller z) wins
    [InlineData(0, 0f, 0, 0f, true, true, false, "B")]   // full tie: the collider created later wins
    [InlineData(5, 0f, 0, 0f, false, true, false, "B")]  // a disabled collider is not hit
    [InlineData(5, 0f, 0, 0f, true, false, false, "B")]  // an inactive object is not hit
    [InlineData(5, 0f, 0, 0f, true, true, true, "A")]    // a trigger is hit
    public void Overlapping_colliders_are_picked_by_sorting_order_then_depth_then_creation(
        int orderA, float zA, int orderB, float zB, bool enabledA, bool activeA, bool triggerA, string expected)
    {
        using var host = new TestHost();
        SceneObject a = null!;
        host.LoadScene("t", scene =>
        {
            // A spans x from -0.5 to 0.5 and B from -0.3 to 0.7, so the probe at (0.1, 0.1) lies
            // inside both. A must be created first, because the full-tie row expects the later
            // collider to win.
            a = Make.Box(scene, "A", Vector2.Zero, Vector2.One, trigger: triggerA);
            a.Position = new Vector3(0f, 0f, zA);
            a.AddComponent<SpriteVisual>().sortingOrder = orderA;
            a.GetComponent<BoxCollider2D>()!.Enabled = enabledA;
            a.SetActive(activeA);
            var b = Make.Box(scene, "B", new Vector2(0.2f, 0f), Vector2.One);
            b.Position = new Vector3(0.2f, 0f, zB);
            // With order 0, B gets no SpriteVisual, so the rows also require an object without one
            // to rank as order 0.
            if (orderB != 0) b.AddComponent<SpriteVisual>().sortingOrder = orderB;
        });
        var physics = host.Runtime.Physics;
        Assert.Equal(expected, physics.Pick(new Vector2(0.1f, 0.1f))?.Name);
        Assert.Null(physics.Pick(new Vector2(3f, 3f)));

        var all = new List<Collider2D>();
        var count = physics.OverlapPointAll(new Vector2(0.1f, 0.1f), all);
        // A disabled or inactive A must drop out of the list, not merely lose the pick, and the
        // list must start with the object Pick returns.
        Assert.Equal(enabledA && activeA ? 2 : 1, count);
        Assert.Equal(expected, all[0].Owner.Name);
    }

    /// <summary>
    /// Without the offset the rod would span y from -1 to 3, which flips the results at y = 3.5 and
    /// y = -0.5. Without the rotation it would reach (2, 1).
    /// </summary>
    [Theory]
    [InlineData(1f, 3.5f, true)]
    [InlineData(0.6f, 0.1f, true)]
    [InlineData(1f, -0.5f, false)]
    [InlineData(2f, 1f, false)]
    public void Picking_follows_position_rotation_scale_and_offset(float x, float y, bool hit)
    {
        using var host = new TestHost();
        host.LoadScene("t", scene =>
        {
            // Local box x ∈ [−0.5, 1.5], y ∈ [−0.25, 0.25]; scaled by 2, turned 90° and moved to (1, 1) it covers
            // world x ∈ [0.5, 1.5], y ∈ [0, 4].
            var o = Make.Box(scene, "Rod", new Vector2(1f, 1f), new Vector2(2f, 0.5f));
            o.GetComponent<BoxCollider2D>()!.offset = new Vector2(0.5f, 0f);
            o.LocalScale = new Vector3(2f, 2f, 1f);
            o.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        });
        Assert.Equal(hit, host.Runtime.Physics.Pick(new Vector2(x, y)) != null);
        var bounds = host.ActiveScene.Find("Rod")!.GetComponent<BoxCollider2D>()!.Bounds;
        Assert.Equal(0.5f, bounds.Left, 0.001f);
        Assert.Equal(0f, bounds.Bottom, 0.001f);
        Assert.Equal(1.5f, bounds.Right, 0.001f);
        Assert.Equal(4f, bounds.Top, 0.001f);
    }

    [Theory]
    [InlineData(1.5f, 0.25f, true)]
    [InlineData(0.25f, 1.5f, true)]
    [InlineData(1.5f, 1.5f, false)]  // inside the hull, outside the L
    public void Concave_polygon_is_picked_by_its_real_shape(float x, float y, bool hit)
    {
        using var host = new TestHost();
        host.LoadScene("t", scene =>
        {
            var l = scene.CreateObject("L").AddComponent<PolygonCollider2D>();
            l.PathCount = 1;
            // The point (1.5, 1.5) is within the 0 to 2 bounding square but beyond both arms,
            // which are 0.5 thick, so a test against the bounds alone would wrongly hit.
            l.SetPath(0, [new(0f, 0f), new(2f, 0f), new(2f, 0.5f), new(0.5f, 0.5f), new(0.5f, 2f), new(0f, 2f)]);
        });
        Assert.Equal(hit, host.Runtime.Physics.Pick(new Vector2(x, y)) != null);
    }

    [Fact]
    public void Pointer_press_on_a_collider_delivers_down_and_up_goes_to_the_same_object_after_moving_off()
    {
        using var host = new TestHost();
        PointerLog target = null!, other = null!;
        host.LoadScene("t", scene =>
        {
            target = Make.Box(scene, "Target", Vector2.Zero, Vector2.One).AddComponent<PointerLog>();
            other = Make.Box(scene, "Other", new Vector2(5f, 5f), Vector2.One).AddComponent<PointerLog>();
        });
        host.Press(Vector2.Zero);
        host.Step();
        Assert.Equal(["down"], target.Lines);
        host.MoveTo(new Vector2(5f, 5f));
        host.Step();
        // The pointer is over Other by now, yet the up belongs to Target because Target took the
        // press.
        host.Release();
        host.Step();
        Assert.Equal(["down", "up"], target.Lines);
        Assert.Empty(other.Lines);
    }
}
