/*
 * Covers hover tracking for a mouse that is not pressed, and the way sliced and plain images turn
 * their sprite into a draw command. The hover test moves the pointer, steps, and compares the
 * buttons' flags, the hovered object and a journal shared by two HoverLog components. The image
 * test places both kinds side by side and reads their commands in tree order.
 */
using PutAway.Engine.Rendering;
using PutAway.Engine.Testing;
using static PutAway.Engine.Tests.Ui.UiFixture;

namespace PutAway.Engine.Tests.Ui;

public class UiHoverTests
{
    private sealed class HoverLog : Component, IUiPointerEnterHandler, IUiPointerExitHandler
    {
        /// <summary>
        /// Has to be assigned before the first pointer event arrives. Sharing one list between
        /// objects records the order of events across them.
        /// </summary>
        public List<string> Journal = null!;
        public void OnUiPointerEnter(UiPointerEvent e) => Journal.Add("enter " + Owner.Name);
        public void OnUiPointerExit(UiPointerEvent e) => Journal.Add("exit " + Owner.Name);
    }

    [Fact]
    public void The_mouse_without_a_press_enters_and_leaves_the_top_most_target_and_a_button_shows_it()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        UiButton a = null!, b = null!;
        host.LoadScene("ui", scene =>
        {
            var canvas = Canvas(scene);
            a = Button(scene, canvas, "A", 0, 0, 100, 100);
            b = Button(scene, canvas, "B", 200, 0, 100, 100);
            a.highlightedColor = Color.Yellow;
            a.Owner.AddComponent<HoverLog>().Journal = journal;
            b.Owner.AddComponent<HoverLog>().Journal = journal;
            // A label on top of A with no hover handler of its own passes hover to A.
            Rect(scene, a.Owner, "Label", 10, 10, 50, 50).Owner.AddComponent<UiText>().text = "A";
        });

        // The points 30 and 35 both fall in A, so the second must not enter again; 250 falls in B,
        // which spans 200 to 300, and 500 hits nothing.
        foreach (var (x, expect) in new[] { (30f, "A"), (35f, "A"), (250f, "B"), (500f, "") })
        {
            host.MoveToScreen(new Vector2(x, 30));
            host.Step();
            Assert.Equal(expect == "A", a.IsHovered);
            Assert.Equal(expect == "B", b.IsHovered);
            Assert.Equal(expect == "" ? null : expect, host.Runtime.Ui.HoveredObject?.Name);
        }
        // A is left before B is entered, and moving to empty space still gives B its exit.
        Assert.Equal(["enter A", "exit A", "enter B", "exit B"], journal);

        host.MoveToScreen(new Vector2(50, 50));
        host.Step();
        // A comes first in the tree, so the first Rect command is its image, now in the highlight
        // colour.
        Assert.Equal(Color.Yellow, host.UiCommands().First(c => c.Kind == DrawCommandKind.Rect).Color);
    }

    [Fact]
    public void A_sliced_image_carries_its_borders_and_ignores_keep_aspect_while_a_plain_one_does_not()
    {
        using var host = new TestHost();
        var picture = new Sprite { PixelWidth = 120, PixelHeight = 100 };
        host.LoadScene("ui", scene =>
        {
            var canvas = Canvas(scene);
            var sliced = Rect(scene, canvas, "Sliced", 0, 0, 400, 60).Owner.AddComponent<UiImage>();
            sliced.sprite = picture;
            sliced.preserveAspect = true;
            sliced.sliceBorder = new Vector4(40, 48, 40, 40);
            sliced.sliceScale = 0.5f;
            var plain = Rect(scene, canvas, "Plain", 0, 100, 400, 60).Owner.AddComponent<UiImage>();
            plain.sprite = picture;
            plain.preserveAspect = true;
        });
        host.Step();

        var commands = host.UiCommands();
        // The sliced image fills its whole 400 × 60 rectangle even though preserveAspect is set.
        Assert.Equal(new RectangleF(0, 0, 400, 60), commands[0].ScreenRect);
        Assert.Equal((new Vector4(40, 48, 40, 40), 0.5f), (commands[0].SliceBorder, commands[0].SliceScale));
        // The plain image is fitted to its height: 60 × 120 / 100 = 72 wide instead of 400.
        Assert.Equal(72f, commands[1].ScreenRect.Width);
        Assert.Equal(Vector4.Zero, commands[1].SliceBorder);
    }
}
