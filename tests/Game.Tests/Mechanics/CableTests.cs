/*
 * Checks two ways of drawing a line between moving ends, in small worlds built in code. Cable puts
 * one stretched object between two targets, and a single step is enough to bring it up to date.
 * IKLine pulls a chain of joints towards a straight line, so its tests step for seconds before
 * they expect rest. Cord builds the lamp, joints, plug and socket those chain tests share, and
 * disposing it disposes its world.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public sealed class CableTests
{
    /// <summary>
    /// Only the position of a target matters to these tests, so it is a bare object with no sprite
    /// or collider added.
    /// </summary>
    private static Target Target(PlayWorld w, string name, Vector2 at)
    {
        var o = w.Scene.CreateObject(name);
        o.Position = new Vector3(at, 0);
        return o.AddComponent<Target>();
    }

    /// <summary>
    /// The angle is that of the vector from end to start, in the range 0 to 360: start (-1, -1) and
    /// end (1, 1) give (-2, -2), which is 225 degrees.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, -2f, 0f, 0f)]     // level, start on the right
    [InlineData(-2f, 0f, 2f, 0f, 180f)]   // level, start on the left
    [InlineData(0f, 3f, 0f, -1f, 90f)]    // start above
    [InlineData(0f, -1f, 0f, 3f, 270f)]   // start below: the angle is negated
    [InlineData(1f, 1f, -1f, -1f, 45f)]
    [InlineData(-1f, -1f, 1f, 1f, 225f)]
    public void A_cable_sits_between_its_ends_turned_along_them_and_stretched_to_their_distance(
        float sx, float sy, float ex, float ey, float rotation)
    {
        Cable cable = null!;
        using var w = PlayWorld.Load(w =>
        {
            var o = w.Scene.CreateObject("Cable");
            // The starting position lies off every expected midpoint, so a cable that never moved
            // would fail; the depth of 0.5 must survive.
            o.Position = new Vector3(5, 5, 0.5f);
            o.LocalScale = new Vector3(1, 0.3f, 1);
            cable = o.AddComponent<Cable>();
            cable.lenght = 0.5f;
            cable.startTarget = Target(w, "Start", new Vector2(sx, sy));
            cable.endTarget = Target(w, "End", new Vector2(ex, ey));
        });
        w.Host.Step();

        var o = cable.Owner;
        Assert.Equal(new Vector2((sx + ex) / 2, (sy + ey) / 2), o.Position2D);
        Assert.Equal(0.5f, o.Position.Z);   // its own depth is kept
        Assert.Equal(rotation, o.EulerAngles.Z, 0.01f);
        // The field lenght is a factor on the distance: ends 4 apart with 0.5 give an X scale of
        // 2, while Y keeps its own 0.3.
        Assert.Equal(Vector2.Distance(new(sx, sy), new(ex, ey)) * 0.5f, o.LocalScale.X, 0.0001f);
        Assert.Equal(0.3f, o.LocalScale.Y);
    }

    [Fact]
    public void A_cable_follows_an_end_that_moves()
    {
        Cable cable = null!;
        using var w = PlayWorld.Load(w =>
        {
            cable = w.Scene.CreateObject("Cable").AddComponent<Cable>();
            cable.startTarget = Target(w, "Start", new Vector2(1, 0));
            cable.endTarget = Target(w, "End", new Vector2(-1, 0));
        });
        w.Host.Step();
        // The ends are now (-1, 4) and (-1, 0), so the middle is (-1, 2), the cable points
        // straight up and its X scale is the full distance of 4.
        cable.startTarget!.Owner.Position = new Vector3(-1, 4, 0);
        w.Host.Step();

        Assert.Equal(new Vector2(-1, 2), cable.Owner.Position2D);
        Assert.Equal(90f, cable.Owner.EulerAngles.Z, 0.01f);
        Assert.Equal(4f, cable.Owner.LocalScale.X, 0.0001f);
    }

    /// <summary>A lamp at the left, a cord of <paramref name="joints"/> joints and a plug that goes back when let go off its socket.</summary>
    private sealed class Cord : IDisposable
    {
        public PlayWorld W = null!;
        public IKLine Line = null!;
        public PickupObject Plug = null!;
        public CorrectPosition Socket = null!;
        public SceneObject Lamp = null!;

        public static Cord Load(int joints = 8, float speed = 30f)
        {
            var c = new Cord();
            // The callback fills the fields of c while the world is being built, and W is assigned
            // only when Load returns, so the callback must use its own w.
            c.W = PlayWorld.Load(w =>
            {
                c.Lamp = w.Scene.CreateObject("Lamp");
                c.Lamp.Position = new Vector3(-4, 2, 0);
                c.Socket = w.Place("Socket", new Vector2(4, -3), threshold: 0.5f);
                c.Plug = w.Pickup("Plug", new Vector2(-3, -1), c.Socket);
                c.Plug.releaseIfWrong = true;
                // The first and last bones are the lamp and the plug themselves, not copies, so
                // dragging the plug moves the end of the chain. At least two joints are needed, or
                // both ends would share one slot.
                var bones = new SceneObject[joints];
                bones[0] = c.Lamp;
                bones[^1] = c.Plug.Owner;
                for (var i = 1; i < joints - 1; i++)
                {
                    bones[i] = w.Scene.CreateObject("Joint" + i);
                    // The inner joints start piled up on the lamp, so the chain has to spread out
                    // before it can lie straight.
                    bones[i].Position = c.Lamp.Position;
                }
                c.Line = w.Scene.CreateObject("Cord").AddComponent<IKLine>();
                c.Line.bones = bones;
                c.Line.speed = speed;
                c.Line.lineSprite = new Sprite { PixelWidth = 64, PixelHeight = 16, PixelsPerUnit = 100 };
                c.Line.jointSprite = new Sprite { PixelWidth = 16, PixelHeight = 16, PixelsPerUnit = 100 };
                c.Line.width = 0.2f;
            });
            return c;
        }

        /// <summary>How far the joint farthest from the straight line between the two ends lies from it.</summary>
        public float Bend()
        {
            var a = Line.bones[0].Position2D;
            var b = Line.bones[^1].Position2D;
            var d = Vector2.Normalize(b - a);
            // The cross product with the unit direction d gives the distance from the line: for
            // ends (0, 0) and (2, 0), a joint at (1, 0.5) gives 0.5. The ends must not coincide,
            // since d would then be NaN.
            return Line.bones.Max(j => MathF.Abs((j.Position2D.X - a.X) * d.Y - (j.Position2D.Y - a.Y) * d.X));
        }

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void The_cord_settles_on_the_line_between_its_ends_which_never_move_and_follows_the_plug()
    {
        using var c = Cord.Load();
        c.W.Host.StepSeconds(3f);
        Assert.True(c.Bend() < 0.01f);
        Assert.Equal(new Vector2(-4, 2), c.Lamp.Position2D);

        c.W.Drag(c.Plug, c.Socket.Position);
        Assert.True(c.Plug.IsPlacedCorrect);
        // Checked right after the drag, before more time passes; stepping first would let the
        // chain straighten and hide the lag.
        Assert.True(c.Bend() > 0.1f);   // it trails behind the plug for a moment
        c.W.Host.StepSeconds(3f);
        Assert.True(c.Bend() < 0.01f);
        Assert.Equal(new Vector2(-4, 2), c.Lamp.Position2D);
        Assert.Equal(c.Socket.Position, c.Plug.Owner.Position2D);
    }

    [Fact]
    public void The_drawn_cord_runs_joint_to_joint_from_the_lamp_to_the_plug()
    {
        using var c = Cord.Load(joints: 6);
        c.W.Drag(c.Plug, new Vector2(1, -2));
        c.W.Host.Press(c.Plug.Owner.Position2D);   // hold it mid-way, so nothing glides
        c.W.Host.Step(30);

        // The drawn parts are children of the cord and are told apart by name; six joints need
        // five segments between them.
        var segments = c.Line.Owner.Children.Where(o => o.Name.Contains("Segment")).ToList();
        var joints = c.Line.Owner.Children.Where(o => o.Name.Contains("Joint")).ToList();
        Assert.Equal(5, segments.Count);
        Assert.Equal(6, joints.Count);
        for (var i = 0; i < segments.Count; i++)
        {
            var a = c.Line.bones[i].Position2D;
            var b = c.Line.bones[i + 1].Position2D;
            var visual = segments[i].GetComponent<SpriteVisual>()!;
            Assert.Equal((a + b) / 2, segments[i].Position2D);
            // The segment sprite is 64 pixels at 100 per unit, or 0.64 units wide, so the scale
            // times 0.64 is the drawn length. It exceeds the gap between the joints by 0.02, which
            // makes neighbours overlap slightly.
            Assert.Equal(Vector2.Distance(a, b) + 0.02f, visual.displayScale.X * 0.64f, 0.001f);
            // The sprite is 0.16 units high, so a cord width of 0.2 means a Y scale of 1.25.
            Assert.Equal(0.2f, visual.displayScale.Y * 0.16f, 0.001f);
            Assert.Equal(a, joints[i].Position2D);
        }
        // The loop runs over segments, one fewer than the joints, so the last joint is checked
        // here.
        Assert.Equal(c.Plug.Owner.Position2D, joints[^1].Position2D);
        c.W.Host.Release();
    }

    [Fact]
    public void A_plug_let_go_off_its_socket_goes_back_where_it_came_from()
    {
        using var c = Cord.Load();
        var start = c.Plug.Owner.Position2D;

        c.W.Drag(c.Plug, new Vector2(2, 2));
        c.W.Host.StepSeconds(2f);
        Assert.False(c.Plug.IsPlacedCorrect);
        Assert.Equal(start, c.Plug.Owner.Position2D);

        c.W.Drag(c.Plug, c.Socket.Position);
        c.W.Drag(c.Plug, new Vector2(-2, 3));   // pulled out and dropped in the air: back into the socket
        c.W.Host.StepSeconds(2f);
        // The way back leads to the last place held, which is now the socket and no longer the
        // starting point.
        Assert.True(c.Plug.IsPlacedCorrect);
        Assert.Equal(c.Socket.Position, c.Plug.Owner.Position2D);
        Assert.Equal(c.Plug.Owner.Position2D, c.Line.bones[^1].Position2D);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Short_chains_keep_their_joints_and_three_joints_pull_the_middle_one(int joints)
    {
        using var c = Cord.Load(joints, speed: 1000f);   // t clamps to 1: the middle joint jumps onto the far end
        c.W.Host.Step();
        // With two joints there is no middle one, and the test only asks that both ends stay where
        // they are.
        if (joints == 3) Assert.Equal(c.Plug.Owner.Position2D, c.Line.bones[1].Position2D);
        Assert.Equal(new Vector2(-4, 2), c.Lamp.Position2D);
        Assert.Equal(new Vector2(-3, -1), c.Plug.Owner.Position2D);
    }

    [Fact]
    public void A_slack_cord_hangs_below_the_line_between_its_ends()
    {
        using var c = Cord.Load();
        c.Line.sag = 0.05f;
        c.W.Host.StepSeconds(4f);
        var a = c.Lamp.Position2D;
        var b = c.Plug.Owner.Position2D;
        var middle = c.Line.bones[c.Line.bones.Length / 2].Position2D;
        // Height of the straight line at the middle joint's x: from (-4, 2) to (-3, -1), x = -3.5
        // gives 0.5, so the joint would have to hang below 0.4.
        var onLine = a.Y + (b.Y - a.Y) * (middle.X - a.X) / (b.X - a.X);
        Assert.True(middle.Y < onLine - 0.1f);
    }
}
