/*
 * Checks how UiGroup settings reach the elements below them: alpha, raycast blocking and
 * interactability. The tests nest groups above an image or button, step once so the layout exists,
 * and then judge the result by the drawn colours or by which click listeners ran. Clicks go
 * through the host's pointer, so hit testing is covered too.
 */
using PutAway.Engine.Rendering;
using PutAway.Engine.Testing;
using static PutAway.Engine.Tests.Ui.UiFixture;

namespace PutAway.Engine.Tests.Ui;

public class UiGroupTests
{
    /// <summary>
    /// The drawn alpha is 255 times both group alphas: 0.5 × 0.4 × 255 = 51. An expected alpha of
    /// -1 means that no command may be drawn at all, as when one factor is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 255)]
    [InlineData(0.5f, 0.4f, 51)]
    [InlineData(1f, 0f, -1)]
    public void Nested_group_alphas_multiply_into_the_drawn_colour(float outer, float inner, int expectedAlpha)
    {
        using var host = new TestHost();
        host.LoadScene("ui", scene =>
        {
            var a = Rect(scene, Canvas(scene), "Outer", 0, 0, 100, 100);
            a.Owner.AddComponent<UiGroup>().alpha = outer;
            var b = Rect(scene, a.Owner, "Inner", 0, 0, 100, 100);
            b.Owner.AddComponent<UiGroup>().alpha = inner;
            Rect(scene, b.Owner, "Image", 0, 0, 100, 100).Owner.AddComponent<UiImage>().color = new Color(255, 0, 0, 255);
        });
        host.Step();

        var drawn = host.UiCommands();
        if (expectedAlpha < 0) Assert.Empty(drawn);
        else Assert.Equal(new Color(255, 0, 0, expectedAlpha), Assert.Single(drawn).Color);
    }

    /// <summary>
    /// The click at (100, 100) lies inside Back, which spans 0 to 300, and inside Front, which
    /// spans 50 to 150. Front is later in the tree and wins unless its group lets the pointer
    /// through.
    /// </summary>
    [Theory]
    [InlineData(true, "front")]
    [InlineData(false, "back")]
    public void A_group_that_does_not_block_raycasts_lets_clicks_through_to_what_is_below(bool blocks, string expected)
    {
        using var host = new TestHost();
        var clicked = new List<string>();
        host.LoadScene("ui", scene =>
        {
            var canvas = Canvas(scene);
            Button(scene, canvas, "Back", 0, 0, 300, 300, () => clicked.Add("back"));
            var panel = Rect(scene, canvas, "Panel", 0, 0, 300, 300);
            panel.Owner.AddComponent<UiGroup>().blocksRaycasts = blocks;
            Button(scene, panel.Owner, "Front", 50, 50, 100, 100, () => clicked.Add("front"));
        });
        host.Step();

        host.Click(new Vector2(100, 100));

        Assert.Equal(new[] { expected }, clicked);
        // Holds in both rows, because Back still lies under the pointer when the panel's group is
        // passed over.
        Assert.True(host.Runtime.Ui.IsPointerOverUi);
    }

    /// <summary>
    /// The three flags combine as a logical and: one false on the outer group, the inner group or
    /// the button itself is enough to stop the click.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void A_non_interactable_group_above_a_button_stops_its_clicks_and_shades_it(
        bool outerInteractable, bool innerInteractable, bool buttonInteractable, int expectedClicks)
    {
        using var host = new TestHost();
        var clicks = 0;
        UiButton button = null!;
        host.LoadScene("ui", scene =>
        {
            var outer = Rect(scene, Canvas(scene), "Outer", 0, 0, 300, 300);
            outer.Owner.AddComponent<UiGroup>().interactable = outerInteractable;
            var inner = Rect(scene, outer.Owner, "Inner", 0, 0, 300, 300);
            inner.Owner.AddComponent<UiGroup>().interactable = innerInteractable;
            button = Button(scene, inner.Owner, "Button", 0, 0, 100, 100, () => clicks++);
            button.interactable = buttonInteractable;
        });
        host.Step();

        host.Click(new Vector2(50, 50));

        Assert.Equal(expectedClicks, clicks);
        // The colour must agree with the click result, so a button blocked by a group far above it
        // looks disabled although its own flag is true.
        var shade = expectedClicks == 1 ? button.normalColor : button.disabledColor;
        Assert.Equal(shade, Assert.Single(host.UiCommands(), c => c.Kind == DrawCommandKind.Rect).Color);
    }
}
