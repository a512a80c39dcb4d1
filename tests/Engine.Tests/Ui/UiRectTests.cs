/*
 * Checks how UiRect turns anchors, pivot, size and offset into a screen rectangle, and how that
 * stays in step with the object's transform. Values flow both ways: layout settings move the
 * transform, and writing the transform changes the anchored position. Several checks read results
 * straight after a change with no host step between, so the rectangle has to be brought up to date
 * on reading.
 */
using PutAway.Engine.Testing;
using static PutAway.Engine.Tests.Ui.UiFixture;

namespace PutAway.Engine.Tests.Ui;

public class UiRectTests
{
    // Screen 540 × 960, then resized to 1000 × 500.
    [Theory]
    [InlineData("0,0", "0,0", "0,0", "100,50", "10,20", "10,20,100,50", "10,20,100,50")]
    [InlineData("1,1", "1,1", "1,1", "100,50", "-10,-20", "430,890,100,50", "890,430,100,50")]
    [InlineData("0,0", "1,1", "0.5,0.5", "-20,-40", "0,0", "10,20,520,920", "10,20,980,460")]
    [InlineData("0.5,0.5", "0.5,0.5", "0.5,0.5", "200,100", "0,0", "170,430,200,100", "400,200,200,100")]
    [InlineData("0,0.5", "1,0.5", "0.5,0", "0,60", "0,30", "0,510,540,60", "0,280,1000,60")]
    [InlineData("0.25,0", "0.75,1", "0,1", "0,0", "5,-5", "140,-5,270,960", "255,-5,500,500")]
    public void Anchors_and_pivot_place_the_rectangle_and_follow_a_screen_resize(
        string anchorMin, string anchorMax, string pivot, string sizeDelta, string anchored, string expected, string afterResize)
    {
        // In the third row the anchors span the whole screen, so sizeDelta is added to its size:
        // 540 - 20 = 520 and 960 - 40 = 920, centred at (10, 20). After the resize the same
        // margins give 980 × 460.
        using var host = new TestHost();
        UiRect rect = null!;
        host.LoadScene("ui", scene =>
        {
            rect = scene.CreateObject("Element", Canvas(scene)).AddComponent<UiRect>();
            rect.anchorMin = V(anchorMin);
            rect.anchorMax = V(anchorMax);
            rect.pivot = V(pivot);
            rect.sizeDelta = V(sizeDelta);
            rect.anchoredPosition = V(anchored);
        });
        host.Step();
        Near(R(expected), rect.Rect);

        host.Runtime.App.SetScreenSize(1000, 500);
        var resized = R(afterResize);
        // The transform sits on the pivot, not the corner. In the second row the pivot is (1, 1),
        // so the resized corner (890, 430) plus 100 × 50 gives (990, 480).
        var p = V(pivot);
        // The transform follows at once, without anyone reading the rectangle first.
        Assert.Equal(new Vector2(resized.X + p.X * resized.Width, resized.Y + p.Y * resized.Height), rect.Owner.Position2D);
        Near(resized, rect.Rect);
    }

    [Fact]
    public void Children_lay_out_inside_the_parent_and_scale_with_it_about_its_pivot()
    {
        using var host = new TestHost();
        UiRect parent = null!, child = null!;
        host.LoadScene("ui", scene =>
        {
            parent = Rect(scene, Canvas(scene), "Parent", 100, 100, 200, 100);
            child = scene.CreateObject("Child", parent.Owner).AddComponent<UiRect>();
            child.anchorMin = Vector2.Zero;
            child.anchorMax = Vector2.One;
            child.sizeDelta = new Vector2(-20, -20);
        });
        host.Step();
        // The child stretches over the 200 × 100 parent less 20 each way, leaving 180 × 80 with a
        // margin of 10 on every side.
        Near(R("110,110,180,80"), child.Rect);

        parent.Owner.LocalScale = new Vector3(2, 2, 1);
        // The parent's pivot at (100, 100) stays put while the margin of 10 becomes 20 and the
        // size doubles to 360 × 160.
        Near(R("120,120,360,160"), child.Rect);

        parent.Width = 300;
        // Width is in unscaled units: (300 - 20) × 2 = 560.
        Near(R("120,120,560,160"), child.Rect);
    }

    [Fact]
    public void A_write_to_the_transform_position_moves_the_anchored_position()
    {
        using var host = new TestHost();
        UiRect rect = null!;
        host.LoadScene("ui", scene => rect = Rect(scene, Canvas(scene), "Hand", 10, 20, 50, 50));
        host.Step();

        // As a position tween would: world position in screen pixels.
        rect.Owner.Position2D += new Vector2(30, -5);
        host.Step();
        // The move is folded into the offset: 10 + 30 = 40 and 20 - 5 = 15. Layout must not pull
        // the object back.
        Assert.Equal(new Vector2(40, 15), rect.anchoredPosition);
        Near(R("40,15,50,50"), rect.Rect);

        rect.Position = new Vector2(100, 100);
        // Anchors and pivot are zero under an unscaled canvas, so anchored and screen positions
        // coincide here.
        Assert.Equal(new Vector2(100, 100), rect.AnchoredPosition);
        Assert.Equal(new Vector2(100, 100), rect.Owner.Position2D);
    }
}
