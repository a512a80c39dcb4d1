/*
 * Checks the scrolling panorama, which is made of two copies of one picture that move round each
 * other so that it never ends. Load builds the two copies and the area that takes the pointer,
 * with the item type chosen by the test, and runs an optional callback for extra set-up inside the
 * same world load. Sensitivity is set to one over the full width, so a scroll change of s is
 * always a drag of s * W units. The tests drag by such amounts, or let the solver do it, and
 * compare the scroll position, the copies' children or the frame shown.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public class PanoramaTests
{
    // Two copies 10 units wide each: both copies together are 20 units, wider than twice the view.
    private const float CopyWidth = 10f;
    /// <summary>
    /// Width of one full turn: dragging 20 units changes the scroll position by 1, so 1 unit is
    /// 0.05.
    /// </summary>
    private const float W = 2 * CopyWidth;

    private sealed record Panorama(PlayWorld World, SwipeRotateImageItem Item, SwipeRotateImage Left, SwipeRotateImage Right) : IDisposable
    {
        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// T selects the item variant under test. The callback gets it already typed and with its
    /// common fields filled, so it can set the variant's own fields or override the common ones
    /// before Load returns.
    /// </summary>
    private static Panorama Load<T>(float start, Action<PlayWorld, T, SwipeRotateImage, SwipeRotateImage>? more = null) where T : SwipeRotateImageItem, new()
    {
        T item = null!;
        SwipeRotateImage left = null!, right = null!;
        var w = PlayWorld.Load(w =>
        {
            SwipeRotateImage Copy(string name)
            {
                var o = w.Scene.CreateObject(name);
                // At 100 pixels a unit, 1000 pixels make a copy 10 units wide.
                o.AddComponent<SpriteVisual>().sprite = new Sprite { PixelWidth = (int)(CopyWidth * 100), PixelHeight = 300 };
                return o.AddComponent<SwipeRotateImage>();
            }
            left = Copy("Left");
            right = Copy("Right");
            var area = w.Scene.CreateObject("Street");
            area.Position = new Vector3(0, 0, -1);
            area.AddComponent<BoxCollider2D>().size = new Vector2(8, 3);
            item = area.AddComponent<T>();
            item.leftImage = left;
            item.rightImage = right;
            item.startTarget = start;
            item.sensitivity = 1f / W;
            more?.Invoke(w, item, left, right);
        });
        return new Panorama(w, item, left, right);
    }

    /// <summary>
    /// The mark is a child of one copy, so it shows where a point of the picture really is. From
    /// 0.02, a drag of -1 unit changes the scroll by -0.05 and wraps to 0.97; from 0.26, a drag of
    /// -0.4 ends at 0.24 without passing 0.
    /// </summary>
    [Theory]
    [InlineData(0.02f, "Left", -4.8f, -1f)]  // the wrap seam is in view; swiping left runs Target through 0 to 0.97
    [InlineData(0.97f, "Left", -4.8f, 1f)]   // and back the other way
    [InlineData(0.26f, "Right", 0f, -0.4f)]  // the left copy jumps round behind the right one, out of view
    [InlineData(0.74f, "Left", 0f, 0.4f)]
    public void A_point_of_the_picture_stays_under_the_pointer_across_the_wrap(float start, string copy, float localX, float dx)
    {
        using var p = Load<SwipeRotateImageItem>(start);
        var host = p.World.Host;
        var mark = p.World.Scene.CreateObject("Mark", (copy == "Left" ? p.Left : p.Right).Owner);
        mark.LocalPosition = new Vector3(localX, 0, 0);
        host.Step();
        var from = mark.Position2D;
        // The press must land on the street's box, which reaches 4 units to either side of the
        // centre.
        Assert.InRange(from.X, -3.5f, 3.5f);

        host.Press(from);
        host.Step();
        for (var i = 1; i <= 10; i++)
        {
            var at = from + new Vector2(dx * i / 10, 0);
            host.MoveTo(at);
            host.Step();
            // Checked after every small move and not just at the end, so a jump at the moment of
            // the wrap cannot go unnoticed.
            Assert.Equal(at.X, mark.Position.X, 0.03f);
        }
        host.Release();
        host.Step();

        // The range is half open: a scroll position that reaches 1 has to come out as 0.
        Assert.InRange(p.Item.ScrollPosition, 0f, 1f - 1e-6f);
        Assert.Equal(from.X + dx, mark.Position.X, 0.03f);
    }

    /// <summary>
    /// The stops are 0.25 and 0.5 with a reach of 0.1. Let go at 0.37, the distances are 0.12 and
    /// 0.13, so it stays; 0.45 is 0.05 from the second stop and 0.17 is 0.08 from the first, so
    /// both settle.
    /// </summary>
    [Theory]
    [InlineData(0.37f, false, 0.37f)]
    [InlineData(0.45f, true, 0.5f)]
    [InlineData(0.17f, true, 0.25f)]
    public void Let_go_near_a_stop_the_panorama_settles_on_it(float releasedAt, bool correct, float settles)
    {
        using var p = Load<SwipeRotateImageItemWithCorrectPosition>(0.4f, (_, i, _, _) => { i.corrects = [0.25f, 0.5f]; i.offset = 0.1f; });
        var item = (SwipeRotateImageItemWithCorrectPosition)p.Item;
        var releases = 0;
        item.OnReleaseEvent.AddListener(() => releases++);

        p.World.Host.Drag(Vector2.Zero, new Vector2((releasedAt - 0.4f) * W, 0), 6);

        Assert.Equal(correct, item.IsCorrect);
        Assert.Equal(settles, item.ScrollPosition, 0.002f);
        Assert.Equal(1, releases);
    }

    [Fact]
    public void The_solver_scrolls_the_short_way_round_to_the_nearest_stop()
    {
        // From 0.9 the stop at 0.5 is 0.4 away, while 0.05 is 0.15 away across the wrap. It is
        // listed second, so taking the first stop or measuring without the wrap would give the
        // wrong answer.
        using var p = Load<SwipeRotateImageItemWithCorrectPosition>(0.9f, (_, i, _, _) => { i.corrects = [0.5f, 0.05f]; i.offset = 0.02f; });

        var solver = LevelSolver.Solve(p.World.Host);

        Assert.Null(solver.Failure);
        Assert.Equal(["scroll Street to 0.05"], solver.Moves);
        Assert.Equal(0.05f, p.Item.ScrollPosition, 0.001f);
    }

    [Fact]
    public void An_object_placed_on_one_copy_is_shown_on_the_other_copy_at_the_same_place()
    {
        PickupObject sign = null!;
        var shopSprite = new Sprite { PixelWidth = 40, PixelHeight = 40 };
        using var p = Load<SwipeRotateImageItem>(0.5f, (w, _, left, right) =>
        {
            CorrectPosition Place(SwipeRotateImage on, float x)
            {
                var place = w.Place(on.Owner.Name + "Place", new Vector2(0, 0));
                // The local position is set after the parent, so that it is measured from the copy
                // and the place moves along with it.
                place.Owner.SetParent(on.Owner);
                place.Owner.LocalPosition = new Vector3(x, 2.5f, 0);
                return place;
            }
            left.correctPositions = [Place(left, 3f)];
            right.correctPositions = [Place(right, 3f)];
            sign = w.Pickup("Sign", new Vector2(0, -4), left.correctPositions[0]);
            sign.GetComponent<SpriteVisual>()!.sprite = shopSprite;
        });
        p.World.Host.Step();

        p.World.Drag(sign, p.Left.correctPositions[0].Position);

        Assert.True(sign.IsPlacedCorrect);
        // Single also fails on a second match, so placing the sign once must produce exactly one
        // copy.
        var copy = Assert.Single(p.Right.Owner.Children, c => c.Name == "Copy");
        Assert.Same(shopSprite, copy.GetComponent<SpriteVisual>()!.sprite);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, copy.GetComponent<SpriteVisual>()!.maskInteraction);
        Assert.Equal(p.Right.correctPositions[0].Position.X, copy.Position.X, 0.001f);
        Assert.Equal(p.Right.correctPositions[0].Position.Y, copy.Position.Y, 0.001f);
    }

    /// <summary>
    /// The drag starts at scroll position 0.2 and the frames end at 0.3, 0.6 and 1. The 0.3 row
    /// sits on the border and still shows a, while 0.45 is past it and shows b.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "a")]
    [InlineData(0.3f, "a")]
    [InlineData(0.45f, "b")]
    [InlineData(0.9f, "c")]
    public void The_frame_panorama_shows_the_first_frame_at_or_past_its_scroll_position(float at, string shown)
    {
        var sprites = new[] { "a", "b", "c" }.ToDictionary(n => n, n => new Sprite { Name = n });
        SpriteVisual visual = null!;
        using var p = Load<SwipeRotateImageItemFrameAnim>(0.2f, (w, i, _, _) =>
        {
            visual = w.Scene.CreateObject("Sign").AddComponent<SpriteVisual>();
            i.animationSprite = visual;
            i.frames = [new() { sprite = sprites["a"], targetValue = 0.3f }, new() { sprite = sprites["b"], targetValue = 0.6f }, new() { sprite = sprites["c"], targetValue = 1f }];
        });

        p.World.Host.Drag(Vector2.Zero, new Vector2((at - 0.2f) * W, 0), 6);
        p.World.Host.Step();

        Assert.Equal(shown, visual.sprite!.Name);
    }
}
