/*
 * Presses, drags and releases one pickup with a dynamic body, checking the body's type and the
 * object's layer while it is held and again after it is let go.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public sealed class TrashTests
{
    [Fact]
    public void Trash_ignores_physics_on_its_carrying_layer_while_held_and_falls_on_its_own_layer_when_let_go()
    {
        PickupObject peel = null!;
        using var w = PlayWorld.Load(w =>
        {
            peel = w.Pickup("Peel", new(0, 2));
            peel.moveOnGround = false;
            peel.Owner.Layer = 3;
            peel.Owner.AddComponent<Body2D>().bodyType = BodyMode.Dynamic;
            peel.Owner.AddComponent<TrashObjectsAdditionalBehaviour>().pickUpLayer = 9;
        });
        var body = peel.GetComponent<Body2D>()!;

        w.Host.Press(new(0, 2));
        w.Host.Step();
        Assert.Equal((BodyMode.Kinematic, 9), (body.bodyType, peel.Owner.Layer));
        w.Host.MoveTo(new(2, 3));
        // Thirty frames would let a dynamic body drop visibly, so staying within 0.001 of the
        // pointer at (2, 3) shows that the held body is really kinematic.
        w.Host.Step(30);
        Assert.True(Vector2.Distance(new(2, 3), peel.Owner.Position2D) < 1e-3f, "held trash does not fall");

        w.Host.Release(new(2, 3));
        w.Host.Step(20);
        Assert.Equal((BodyMode.Dynamic, 3), (body.bodyType, peel.Owner.Layer));
        Assert.True(peel.Owner.Position2D.Y < 3f, "let go, it falls");
    }
}
