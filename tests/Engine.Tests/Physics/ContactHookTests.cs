/*
 * Checks the contact and trigger hooks, and that changes made inside them wait until the physics
 * step is over. PhysicsLog notes events with the other object's name, and Joined gives the notes
 * as one string; OnContact lets a test run its own code inside the hook. That code is attached
 * after the scene is loaded and before the first step, since the box touches the shelf during
 * stepping.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Physics;

public class ContactHookTests
{
    /// <summary>
    /// Places the box's bottom 0.5 above the shelf, so the contact comes some steps later. No step
    /// is taken here; the caller disposes the host.
    /// </summary>
    private static (TestHost Host, SceneObject Box, PhysicsLog BoxLog, PhysicsLog ShelfLog) DropOnShelf()
    {
        var host = new TestHost();
        SceneObject box = null!;
        PhysicsLog boxLog = null!, shelfLog = null!;
        host.LoadScene("t", scene =>
        {
            shelfLog = Make.Shelf(scene).AddComponent<PhysicsLog>();
            box = Make.Box(scene, "Box", new Vector2(0f, 1f), Vector2.One, BodyMode.Dynamic);
            boxLog = box.AddComponent<PhysicsLog>();
        });
        return (host, box, boxLog, shelfLog);
    }

    [Fact]
    public void Contact_begin_reaches_both_objects_once_with_the_other_collider()
    {
        var (host, _, boxLog, shelfLog) = DropOnShelf();
        using (host)
        {
            // The box lies on the shelf for much of this time, so a single entry shows that the
            // hook reports the start of a contact and not its duration.
            host.StepSeconds(2f);
            Assert.Equal("contact:Shelf", boxLog.Joined);
            Assert.Equal("contact:Box", shelfLog.Joined);
        }
    }

    [Fact]
    public void Body_type_change_inside_a_contact_hook_does_not_throw_and_takes_effect_after_the_step()
    {
        var (host, box, boxLog, _) = DropOnShelf();
        using (host)
        {
            var body = box.GetComponent<Body2D>()!;
            var seen = "";
            boxLog.OnContact = _ =>
            {
                body.BodyType = BodyMode.Static;
                body.Velocity = new Vector2(0f, 5f);
                // Serves both as the signal that the hook ran and as the height at that moment,
                // compared later to three decimals.
                seen = body.Owner.Position.Y.ToString("F3");
            };
            host.StepUntil(() => seen != "", 120);
            var y = box.Position.Y;
            Assert.Equal(seen, y.ToString("F3"));
            host.StepSeconds(1f);
            Assert.Equal(y, box.Position.Y);
            Assert.Equal(BodyMode.Static, body.BodyType);
            // Hook exceptions go to the log rather than to the test, so this is what shows that
            // nothing threw.
            Assert.Empty(host.Log.Errors);
        }
    }

    /// <summary>
    /// A solid contact that ends leaves no exit entry. Turned into a trigger, the shelf is entered
    /// and left by the falling box; without its body the box simply stops.
    /// </summary>
    [Theory]
    [InlineData("disable collider", "contact:Shelf", true)]
    [InlineData("destroy object", "contact:Shelf", true)]
    [InlineData("empty paths", "contact:Shelf", true)]
    [InlineData("make trigger", "contact:Shelf enter:Shelf exit:Shelf", true)]
    [InlineData("remove body", "contact:Shelf", false)]
    public void Structural_changes_inside_a_contact_hook_apply_after_the_step(string change, string expectedLog, bool fallsThrough)
    {
        using var host = new TestHost();
        SceneObject shelf = null!;
        PhysicsLog boxLog = null!;
        host.LoadScene("t", scene =>
        {
            shelf = scene.CreateObject("Shelf");
            // With its centre at -0.1 and a half height of 0.1, the top is at y = 0. A polygon is
            // needed because `empty paths` casts the collider to that type.
            shelf.Position = new Vector3(0f, -0.1f, 0f);
            var poly = shelf.AddComponent<PolygonCollider2D>();
            poly.paths.Add([new(-4f, -0.1f), new(4f, -0.1f), new(4f, 0.1f), new(-4f, 0.1f)]);
            var box = Make.Box(scene, "Box", new Vector2(0f, 1f), Vector2.One, BodyMode.Dynamic);
            boxLog = box.AddComponent<PhysicsLog>();
        });
        boxLog.OnContact = other =>
        {
            switch (change)
            {
                case "disable collider": other.Enabled = false; break;
                case "destroy object": other.Owner.Destroy(); break;
                case "empty paths": ((PolygonCollider2D)other).PathCount = 0; break;
                case "make trigger": other.IsTrigger = true; break;
                case "remove body": boxLog.GetComponent<Body2D>()!.Destroy(); break;
            }
        };
        host.StepSeconds(2f);
        Assert.Empty(host.Log.Errors);
        Assert.Equal(expectedLog, boxLog.Joined);
        var y = boxLog.Owner.Position.Y;
        if (fallsThrough) Assert.True(y < -1f, $"the box falls through once the shelf stopped being solid, y = {y}");
        else Assert.True(y > 0.3f, $"the box stays where it touched, y = {y}");
    }

    [Fact]
    public void Colliders_of_one_body_on_child_objects_neither_push_nor_trigger_each_other()
    {
        using var host = new TestHost();
        SceneObject body = null!;
        PhysicsLog bodyLog = null!;
        host.LoadScene("t", scene =>
        {
            Make.Shelf(scene);
            body = Make.Box(scene, "Body", new Vector2(0f, 1f), Vector2.One, BodyMode.Dynamic);
            // The solid child is off centre and could otherwise tip the body.
            body.GetComponent<Body2D>()!.freezeRotation = true;
            bodyLog = body.AddComponent<PhysicsLog>();
            var solidChild = scene.CreateObject("SolidChild", body);
            solidChild.LocalPosition = new Vector3(0.3f, 0f, 0f);
            solidChild.AddComponent<BoxCollider2D>();
            var triggerChild = scene.CreateObject("TriggerChild", body);
            var trigger = triggerChild.AddComponent<BoxCollider2D>();
            trigger.isTrigger = true;
        });
        host.StepSeconds(2f);
        // An enter entry here would mean the body sensed its own trigger child; a sideways shift
        // below would mean the solid child pushed it.
        Assert.Equal("contact:Shelf", bodyLog.Joined);
        Assert.Equal(0f, body.Position.X, 0.01f);
        Assert.Equal(0.5f, body.Position.Y, 0.03f);
    }
}
