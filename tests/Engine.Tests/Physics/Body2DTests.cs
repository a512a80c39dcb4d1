/*
 * Checks how Body2D and colliders move objects and follow them. Make builds shelves and boxes
 * inside the load callback, the host steps, and the tests read the pose back from the SceneObject
 * or the velocity from the body. Data also runs the other way: a changed transform must reach the
 * physics when the host next steps. Tolerances leave room for the solver and the 1/50 s step.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Physics;

public class Body2DTests
{
    /// <summary>
    /// The shelf's top is at y = 0, so a unit box rests with its centre at half its scaled height:
    /// scale 2 gives 1.0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1.0f)]
    [InlineData(0.5f, 0.25f)]
    public void Dropped_box_falls_and_rests_on_a_static_shelf_at_its_scaled_height(float scale, float restY)
    {
        using var host = new TestHost();
        SceneObject box = null!;
        host.LoadScene("t", scene =>
        {
            Make.Shelf(scene);
            box = Make.Box(scene, "Box", new Vector2(0f, 3f), Vector2.One, BodyMode.Dynamic);
            box.LocalScale = new Vector3(scale, scale, 1f);
        });
        host.Step(2);
        Assert.True(box.Position.Y < 3f, "the box falls");

        host.StepSeconds(3f);

        Assert.Equal(restY, box.Position.Y, 0.03f);
        Assert.Equal(0f, box.Position.X, 0.01f);
        Assert.True(box.GetComponent<Body2D>()!.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Dynamic_body_writes_its_rotation_back_in_degrees_counter_clockwise()
    {
        using var host = new TestHost();
        Body2D body = null!;
        host.LoadScene("t", scene =>
        {
            body = Make.Box(scene, "Spinner", Vector2.Zero, Vector2.One, BodyMode.Dynamic).GetComponent<Body2D>()!;
            // Without gravity or damping the spin stays at 90 degrees a second, so one second
            // turns it by 90. The tolerance of 2 covers one step, 90 / 50 = 1.8 degrees.
            body.gravityScale = 0f;
            body.angularDamping = 0f;
        });
        body.AngularVelocity = 90f;
        host.StepSeconds(1f);
        Assert.Equal(90f, body.Owner.EulerAngles.Z, 2f);
        Assert.Equal(90f, body.AngularVelocity, 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_scales_the_fall(float scale)
    {
        using var host = new TestHost();
        Body2D body = null!;
        host.LoadScene("t", scene =>
        {
            body = Make.Box(scene, "Box", Vector2.Zero, Vector2.One, BodyMode.Dynamic).GetComponent<Body2D>()!;
            body.gravityScale = scale;
        });
        host.StepSeconds(0.5f);
        // Free fall from rest: v = g·scale·t.
        Assert.Equal(-9.81f * scale * host.Runtime.Time.FixedDeltaTime * StepsIn(host), body.Velocity.Y, 0.05f);
    }

    /// <summary>
    /// Counts the fixed steps taken from the elapsed time, rounding away float error. At scale 1,
    /// half a second is 25 steps of 0.02 s, so the expected velocity is -9.81 · 0.5 = -4.905.
    /// </summary>
    private static int StepsIn(TestHost host) => (int)MathF.Round((float)host.Runtime.Time.TimeSinceStart / host.Runtime.Time.FixedDeltaTime);

    [Fact]
    public void Continuous_force_acts_over_the_next_step_only()
    {
        using var host = new TestHost();
        Body2D body = null!;
        host.LoadScene("t", scene =>
        {
            body = Make.Box(scene, "Box", Vector2.Zero, Vector2.One, BodyMode.Dynamic).GetComponent<Body2D>()!;
            body.gravityScale = 0f;
            body.mass = 2f;
        });
        // The half second covers 25 steps; a force that lasted would reach a speed of 25, while
        // one step gives 100 / 2 / 50 = 1.
        body.AddForce(new Vector2(100f, 0f));
        host.StepSeconds(0.5f);
        // Δv = F / m · dt for one step of 1/50 s.
        Assert.Equal(100f / 2f / 50f, body.Velocity.X, 0.001f);
    }

    [Theory]
    [InlineData(BodyMode.Dynamic, 1f)]
    [InlineData(BodyMode.Kinematic, 1f)]
    [InlineData(BodyMode.Static, 0f)]
    public void Velocity_moves_dynamic_and_kinematic_bodies_but_not_static_ones(BodyMode mode, float expectedX)
    {
        using var host = new TestHost();
        Body2D body = null!;
        host.LoadScene("t", scene =>
        {
            body = Make.Box(scene, "Box", Vector2.Zero, Vector2.One, mode).GetComponent<Body2D>()!;
            body.gravityScale = 0f;
        });
        body.Velocity = new Vector2(1f, 0f);
        host.StepSeconds(1f);
        Assert.Equal(expectedX, body.Owner.Position.X, 0.03f);
    }

    [Fact]
    public void Moving_a_shelf_away_wakes_the_box_resting_on_it()
    {
        using var host = new TestHost();
        SceneObject shelf = null!, box = null!;
        host.LoadScene("t", scene =>
        {
            shelf = Make.Shelf(scene);
            box = Make.Box(scene, "Box", new Vector2(0f, 0.5f), Vector2.One, BodyMode.Dynamic);
        });
        host.StepSeconds(2f);
        // The box must be asleep first, or its fall would say nothing about waking. It rests at
        // 0.5, so y below 0 means the support is gone.
        Assert.False(box.GetComponent<Body2D>()!.IsAwake);
        shelf.Position = new Vector3(20f, 0f, 0f);
        host.StepSeconds(0.5f);
        Assert.True(box.Position.Y < 0f, $"y = {box.Position.Y}");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(BodyMode.Static)]
    [InlineData(BodyMode.Kinematic)]
    [InlineData(BodyMode.Dynamic)]
    public void Transform_write_teleports_the_body_at_the_next_step(BodyMode? mode)
    {
        using var host = new TestHost();
        SceneObject mover = null!;
        PhysicsLog probe = null!;
        host.LoadScene("t", scene =>
        {
            mover = Make.Box(scene, "Mover", Vector2.Zero, Vector2.One, mode);
            // Gravity would carry the box away from the probe's height.
            if (mode == BodyMode.Dynamic) mover.GetComponent<Body2D>()!.gravityScale = 0f;
            probe = Make.Box(scene, "Probe", new Vector2(10f, 0f), new Vector2(0.5f, 0.5f), trigger: true).AddComponent<PhysicsLog>();
        });
        host.Step(3);
        mover.Position = new Vector3(10f, 0f, 0f);
        host.Step(3);
        // One enter and no exit shows that the mover arrived and stayed; the position check then
        // shows that the body's old pose was not written back over the new one.
        Assert.Equal("enter:Mover", probe.Joined);
        Assert.Equal(10f, mover.Position.X, 0.001f);
    }

    [Fact]
    public void Child_collider_follows_its_moved_parent()
    {
        using var host = new TestHost();
        SceneObject parent = null!;
        PhysicsLog probe = null!;
        host.LoadScene("t", scene =>
        {
            parent = scene.CreateObject("Parent");
            var child = scene.CreateObject("Child", parent);
            child.LocalPosition = new Vector3(1f, 0f, 0f);
            child.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
            probe = Make.Box(scene, "Probe", new Vector2(6f, 0f), new Vector2(0.5f, 0.5f), trigger: true).AddComponent<PhysicsLog>();
        });
        host.Step(3);
        // The child sits 1 to the right, so this puts it at 5 + 1 = 6, on the probe. The parent
        // has no collider of its own.
        parent.Position = new Vector3(5f, 0f, 0f);
        host.Step(3);
        Assert.Equal("enter:Child", probe.Joined);
    }

    [Fact]
    public void Destroying_the_body_leaves_its_collider_static_where_it_is()
    {
        using var host = new TestHost();
        SceneObject box = null!;
        host.LoadScene("t", scene => box = Make.Box(scene, "Box", new Vector2(0f, 2f), Vector2.One, BodyMode.Dynamic));
        host.Step(10);
        box.GetComponent<Body2D>()!.Destroy();
        // Destroy is deferred to the end of the frame, so y is read after this step, when the body
        // is gone.
        host.Step();
        var y = box.Position.Y;
        host.StepSeconds(1f);
        Assert.Equal(y, box.Position.Y);
        Assert.Same(box, host.Runtime.Physics.Pick(new Vector2(0f, y)));
    }

    [Fact]
    public void Concave_L_shape_collides_with_its_real_shape_not_its_hull()
    {
        using var host = new TestHost();
        SceneObject box = null!;
        host.LoadScene("t", scene =>
        {
            // An L: a floor arm 2 wide and 0.5 high, a wall arm 0.5 wide and 2 high. Its hull fills the notch up
            // to the line x + y = 2.5.
            var l = scene.CreateObject("L").AddComponent<PolygonCollider2D>();
            l.PathCount = 1;
            l.SetPath(0, [new(0f, 0f), new(2f, 0f), new(2f, 0.5f), new(0.5f, 0.5f), new(0.5f, 2f), new(0f, 2f)]);
            box = Make.Box(scene, "Box", new Vector2(1.4f, 3f), new Vector2(0.2f, 0.2f), BodyMode.Dynamic);
            box.GetComponent<Body2D>()!.freezeRotation = true;
        });
        host.StepSeconds(3f);
        // The floor arm's top at 0.5 plus half the box's 0.2 gives 0.6. On the hull, the lower
        // left corner at x = 1.3 would touch at y = 1.2, with the centre at 1.3.
        Assert.Equal(0.6f, box.Position.Y, 0.03f);
    }
}
