/*
 * Follows a pointer press from hit testing to the handlers: which canvas receives it, when it
 * becomes a drag or a click, and what happens when a handler throws. PointerRecorder components
 * write what they receive into a journal, and the tests compare that list in order. Steps between
 * pointer calls matter, since they let the UI handle one position before the next arrives.
 */
using PutAway.Engine.Testing;
using static PutAway.Engine.Tests.Ui.UiFixture;

namespace PutAway.Engine.Tests.Ui;

public class UiPointerTests
{
    /// <summary>
    /// With equal orders, as in the 3 and 3 row, the canvas created later is on top, so B wins.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "B")]
    [InlineData(5, 0, "A")]
    [InlineData(3, 3, "B")]
    public void The_top_most_canvas_gets_the_click(int orderA, int orderB, string expected)
    {
        using var host = new TestHost();
        var clicked = new List<string>();
        host.LoadScene("ui", scene =>
        {
            Button(scene, Canvas(scene, "A", orderA), "ButtonA", 0, 0, 200, 200, () => clicked.Add("A"));
            Button(scene, Canvas(scene, "B", orderB), "ButtonB", 0, 0, 200, 200, () => clicked.Add("B"));
        });
        host.Step();

        host.Click(new Vector2(100, 100));

        Assert.Equal(new[] { expected }, clicked);
        // RaycastAll lists the covered button as well, top-most first, although the click itself
        // reached one button.
        Assert.Equal(expected == "A" ? new[] { "ButtonA", "ButtonB" } : new[] { "ButtonB", "ButtonA" },
            host.Runtime.Ui.RaycastAll(new Vector2(100, 100)).Select(o => o.Name));
    }

    [Fact]
    public void Drag_and_up_stay_with_the_handler_that_got_the_down_and_a_drag_does_not_click()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.LoadScene("ui", scene =>
        {
            var canvas = Canvas(scene);
            var panel = Rect(scene, canvas, "Panel", 0, 0, 100, 100);
            panel.Owner.AddComponent<UiImage>();
            panel.Owner.AddComponent<PointerRecorder>().Journal = journal;
            // Other has no recorder. It shows up in the journal as the object under the pointer,
            // while the events keep going to Panel.
            Rect(scene, canvas, "Other", 250, 0, 100, 100).Owner.AddComponent<UiImage>();
        });
        host.Step();

        host.PressScreen(new Vector2(50, 50));
        host.Step();
        // Five pixels stay below the drag threshold, so this step adds no entry.
        host.MoveToScreen(new Vector2(55, 50));
        host.Step();
        // The first drag reports 300 - 50 = 250, not the 245 moved since the previous step.
        host.MoveToScreen(new Vector2(300, 50));
        host.Step();
        // A step without movement must not add a second drag entry.
        host.Step();
        host.ReleaseScreen(new Vector2(300, 50));
        host.Step();

        // The first drag comes once the press has moved past the threshold and carries the move since the press.
        Assert.Equal(new[] { "down over Panel", "drag 250 over Other", "up from 50 over Other" }, journal);
    }

    [Fact]
    public void A_short_press_clicks_and_the_click_goes_to_the_nearest_ancestor_that_handles_it()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.LoadScene("ui", scene =>
        {
            var card = Rect(scene, Canvas(scene), "Card", 0, 0, 200, 200);
            card.Owner.AddComponent<PointerRecorder>().Journal = journal;
            Rect(scene, card.Owner, "Label", 10, 10, 100, 40).Owner.AddComponent<UiText>().text = "Play";
        });
        host.Step();

        host.PressScreen(new Vector2(50, 30));
        host.Step();
        // Eight pixels of movement still count as a click. The journal names Label as the object
        // hit, although the recorder sits on its parent Card.
        host.MoveToScreen(new Vector2(58, 30));
        host.Step();
        host.ReleaseScreen(new Vector2(58, 30));
        host.Step();

        Assert.Equal(new[] { "down over Label", "up from 50 over Label", "click over Label" }, journal);
    }

    [Fact]
    public void An_exception_in_a_handler_is_logged_and_the_other_handlers_still_run()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.LoadScene("ui", scene =>
        {
            var panel = Rect(scene, Canvas(scene), "Panel", 0, 0, 100, 100);
            panel.Owner.AddComponent<UiImage>();
            var failing = panel.Owner.AddComponent<PointerRecorder>();
            // The throwing recorder is added before the second one, so the exception comes up
            // while another handler is still waiting for the same event.
            failing.ThrowOnDown = true;
            failing.Journal = journal;
            var second = panel.Owner.AddComponent<PointerRecorder>();
            second.Tag = "second ";
            second.Journal = journal;
        });
        host.Step();

        host.Click(new Vector2(50, 50));

        Assert.Contains("second down over Panel", journal);
        // The failed down must not cancel the press: the release still produces a click.
        Assert.Contains("click over Panel", journal);
        Assert.Contains(host.Log.Errors, l => l.Message.Contains("down handler failed"));
    }
}
