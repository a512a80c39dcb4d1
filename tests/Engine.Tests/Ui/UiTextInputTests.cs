/*
 * Takes one text field through its editing life: unfocused, clicked, typed into, ended by Enter,
 * and ended by a press elsewhere. Two listeners collect changes and finished edits, and the drawn
 * text is read back after each stage.
 */
using PutAway.Engine.Rendering;
using PutAway.Engine.Testing;
using static PutAway.Engine.Tests.Ui.UiFixture;

namespace PutAway.Engine.Tests.Ui;

public class UiTextInputTests
{
    [Fact]
    public void A_clicked_field_takes_typed_text_until_enter_or_a_press_elsewhere()
    {
        using var host = new TestHost();
        UiTextInput field = null!;
        var changes = new List<string>();
        var ends = new List<string>();
        host.LoadScene("ui", scene =>
        {
            var canvas = Canvas(scene);
            field = Rect(scene, canvas, "Report", 0, 0, 300, 50).Owner.AddComponent<UiTextInput>();
            field.placeholder = "Describe the problem";
            field.onValueChanged.AddListener(changes.Add);
            field.onEndEdit.AddListener(ends.Add);
        });
        host.Step();
        // Single also asserts that placeholder and content are never drawn together.
        string Shown() => host.UiCommands().Single(c => c.Kind == DrawCommandKind.Text).Text!;

        host.Type("ignored");
        host.Step();
        Assert.Equal("", field.Text);
        Assert.Equal("Describe the problem", Shown());

        host.Click(new Vector2(100, 25));
        // The backspace removes the "b", leaving "ac". The whole batch raises one change event.
        host.Type("ab\bc");
        host.Step();
        Assert.True(field.IsFocused);
        Assert.Equal("ac", field.Text);
        Assert.Equal("ac|", Shown());
        Assert.Equal(new[] { "ac" }, changes);

        // Enter ends the edit, so the "d" after it is not part of the reported text.
        host.Type("\rd");
        host.Step();
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "ac" }, ends);

        host.Click(new Vector2(100, 25));
        host.Click(new Vector2(400, 400));
        Assert.False(field.IsFocused);
        // Losing focus ends the edit even though nothing was typed this time.
        Assert.Equal(2, ends.Count);

        field.Clear();
        Assert.Equal("Describe the problem", Shown());
    }
}
