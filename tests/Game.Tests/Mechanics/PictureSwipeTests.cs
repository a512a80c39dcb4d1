/*
 * Builds a four-faced cube in a bare scene, works it through the simulated pointer, and checks
 * which faces show and how far their shared parent has turned. Cube() sets the scene up and hands
 * back the world, the component and the face visuals, and Seen() boils the visuals down to the
 * indices now enabled. Each test disposes the world it was given.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public class PictureSwipeTests
{
    /// <summary>
    /// The locals are filled inside the Load callback, so they are only usable once Load has
    /// returned.
    /// </summary>
    private static (PlayWorld W, PictureSwipe Cube, SpriteVisual[] Faces) Cube(int startState = 0)
    {
        PictureSwipe cube = null!;
        var faces = new SpriteVisual[4];
        var w = PlayWorld.Load(w =>
        {
            var o = w.Scene.CreateObject("Cube");
            o.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
            var turning = w.Scene.CreateObject("Faces", o);
            for (var k = 0; k < 4; k++)
            {
                // Face k sits on the side that faces the player after k quarter turns.
                var face = w.Scene.CreateObject($"Face{k}", turning);
                face.LocalEulerAngles = new Vector3(0, 90f * k, 0);
                // Turning (0, 0, -1) by the face's own rotation puts it one unit from the centre,
                // facing outward: face 2 lands at (0, 0, 1).
                face.LocalPosition = Vector3.Transform(new Vector3(0, 0, -1), face.LocalRotation);
                faces[k] = face.AddComponent<SpriteVisual>();
            }
            cube = o.AddComponent<PictureSwipe>();
            cube.rotateObject = turning;
            cube.rotateTime = 0.3f;
            cube.startState = startState;
        });
        return (w, cube, faces);
    }

    private static int[] Seen(SpriteVisual[] faces) => Enumerable.Range(0, 4).Where(k => faces[k].Enabled).ToArray();

    /// <summary>
    /// The expected face is (start + taps) % 4, so 3 + 1 wraps to 0 and 2 + 7 = 9 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(3, 1, 0)]
    [InlineData(0, 5, 1)]  // five quick taps: five quarter turns, none lost
    [InlineData(2, 7, 1)]
    public void Each_tap_turns_a_quarter_even_when_the_taps_come_fast(int start, int taps, int face)
    {
        var (w, cube, faces) = Cube(start);
        using var _ = w;
        Assert.Equal([start], Seen(faces));
        var changes = 0;
        cube.OnChange.AddListener(() => changes++);

        for (var i = 0; i < taps; i++)
        {
            w.Host.Press(Vector2.Zero);
            w.Host.Step();
            w.Host.Release(Vector2.Zero);
            w.Host.Step();
        }
        Assert.Equal(face, cube.CurrentIndex); // chosen at once, before the turn is shown
        w.Host.StepSeconds(2f);

        Assert.Equal(taps, changes);
        Assert.False(cube.IsTurning);
        Assert.Equal([face], Seen(faces));
        // The parent turns the negative way, a quarter per face: face 1 is -90, which wraps to
        // 270.
        Assert.Equal(MathUtil.Wrap360(-90f * face), cube.rotateObject!.LocalEulerAngles.Y, 0.5f);
    }

    [Fact]
    public void Half_way_through_a_turn_two_faces_show_side_by_side_narrowed()
    {
        var (w, cube, faces) = Cube();
        using var _ = w;

        w.Host.Press(Vector2.Zero);
        w.Host.Step();
        w.Host.Release(Vector2.Zero);
        // Half of the 0.3 s rotateTime, so the check falls inside the turn.
        w.Host.StepSeconds(0.15f);

        Assert.True(cube.IsTurning);
        Assert.Equal([0, 1], Seen(faces));
        // Each face's width across the screen is its cosine to the player, neither a full face nor a sprite swap.
        var across = Vector3.Transform(Vector3.UnitX, faces[0].Owner.Rotation).X;
        // An eighth of a turn would give about 0.71; the range only rules out a face seen flat or
        // edge-on.
        Assert.InRange(across, 0.2f, 0.95f);
        Assert.True(faces[1].Owner.Position.X * faces[0].Owner.Position.X < 0, "the two faces share the edge between them");
    }

    [Fact]
    public void A_drag_across_the_cube_is_not_a_tap()
    {
        var (w, cube, _) = Cube();
        using var __ = w;

        // Both ends lie inside the 2-unit collider, so only the movement sets this apart from a
        // tap.
        w.Host.Drag(new Vector2(-0.6f, 0), new Vector2(0.6f, 0), 6);

        Assert.Equal(0, cube.CurrentIndex);
        Assert.False(cube.IsTurning);
    }
}
