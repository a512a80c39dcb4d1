/*
 * Checks the UI draw list in two ways: the order in which its commands come out, and the memory
 * that rebuilding it costs. The order test steps the host and reads the finished commands back.
 * The allocation test drives the Ui system itself and repeats clear, layout, elements and labels
 * on one reused DrawList.
 */
using PutAway.Engine.Rendering;
using PutAway.Engine.Testing;
using static PutAway.Engine.Tests.Ui.UiFixture;

namespace PutAway.Engine.Tests.Ui;

public class UiDrawTests
{
    private sealed class Overlay : Component, IImmediateGui
    {
        public void OnGui(GuiContext gui) => gui.Label(new RectangleF(0, 0, 100, 40), "fps", 20, Color.White);
    }

    [Fact]
    public void Canvases_draw_lowest_order_first_and_elements_in_tree_order()
    {
        using var host = new TestHost();
        host.LoadScene("ui", scene =>
        {
            // The order 10 canvas is created before the order 0 one, so creation order alone would
            // put "pop-up" first and fail the test.
            var top = Canvas(scene, "Top", 10);
            Rect(scene, top, "PopUp", 0, 0, 10, 10).Owner.AddComponent<UiText>().text = "pop-up";
            var bottom = Canvas(scene, "Bottom", 0);
            var bar = Rect(scene, bottom, "Bar", 0, 0, 10, 10);
            bar.Owner.AddComponent<UiText>().text = "bar";
            Rect(scene, bar.Owner, "Count", 0, 0, 10, 10).Owner.AddComponent<UiText>().text = "count";
            var hidden = Rect(scene, bottom, "Hidden", 0, 0, 10, 10).Owner.AddComponent<UiText>();
            hidden.text = "hidden";
            // A disabled text yields no command, which is why "hidden" is missing from the
            // expected list.
            hidden.Enabled = false;
        });
        host.Step();

        Assert.Equal(new[] { "bar", "count", "pop-up" }, host.UiCommands().Select(c => c.Text));
    }

    [Fact]
    public void Steady_frames_allocate_nothing_in_layout_and_draw_list_building()
    {
        using var host = new TestHost();
        host.LoadScene("ui", scene =>
        {
            var canvas = Canvas(scene);
            var scroll = Rect(scene, canvas, "Scroll", 0, 0, 300, 200);
            var view = scroll.Owner.AddComponent<ScrollView>();
            var content = Rect(scene, scroll.Owner, "Content", 0, 0, 0, 200);
            content.Owner.AddComponent<HorizontalLayoutGroup>().fitToContents = true;
            view.content = content;
            for (var i = 0; i < 6; i++)
            {
                var button = Button(scene, content.Owner, $"Level{i}", 0, 0, 120, 200);
                button.Owner.AddComponent<UiGroup>().alpha = 0.5f;
                Rect(scene, button.Owner, "Stars", 0, 0, 50, 20).Owner.AddComponent<UiText>().text = $"{i}/3";
            }
            scene.CreateObject("Debug").AddComponent<Overlay>();
        });
        host.Step(3);
        var list = new DrawList { ScreenWidth = 540, ScreenHeight = 960 };
        void Frame()
        {
            list.Clear();
            host.Runtime.Ui.UpdateLayout();
            host.Runtime.Ui.AppendUi(list);
            host.Runtime.Ui.AppendLabels(list);
        }
        // One unmeasured pass lets the list grow to its working size, so first-use allocations
        // stay out of the count.
        Frame();

        // The counter covers the current thread, so allocations made on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Rules out a hollow pass: a frame that draws nothing could also allocate nothing.
        Assert.NotEmpty(list.Ui);
    }
}
