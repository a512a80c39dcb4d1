/*
 * Checks how a horizontal layout group places its children and sizes itself to fit them. One scene
 * mixes fixed-width children, a text that supplies its own width, an inactive child and one that
 * ignores layout. The layout is read after a host step, then a preferred width is changed and
 * another step must lay the row out again.
 */
using PutAway.Engine.Rendering;
using PutAway.Engine.Testing;
using static PutAway.Engine.Tests.Ui.UiFixture;

namespace PutAway.Engine.Tests.Ui;

public class HorizontalLayoutGroupTests
{
    [Fact]
    public void Children_are_placed_by_preferred_widths_and_spacing_and_re_laid_when_a_width_changes()
    {
        using var host = new TestHost();
        HorizontalLayoutGroup row = null!;
        UiRect content = null!;
        var children = new Dictionary<string, UiRect>();
        host.LoadScene("ui", scene =>
        {
            content = Rect(scene, Canvas(scene), "Content", 20, 100, 0, 100);
            row = content.Owner.AddComponent<HorizontalLayoutGroup>();
            row.spacing = 10;
            row.padding = new UiPadding(5, 7, 0, 0);
            row.childAlignment = TextAlign.MiddleLeft;
            row.fitToContents = true;
            UiRect Child(string name)
            {
                var r = Rect(scene, content.Owner, name, 0, 0, 30, 30);
                children[name] = r;
                return r;
            }
            var a = Child("A").Owner.AddComponent<LayoutElement>();
            a.preferredWidth = 100;
            a.preferredHeight = 40;
            Child("B").Owner.AddComponent<LayoutElement>().preferredWidth = 50;
            // Neither this child nor Free may take up width or spacing; either would push C to the
            // right of 195.
            Child("Hidden").Owner.SetActive(false);
            var free = Child("Free");
            free.anchoredPosition = new Vector2(3, 4);
            free.Owner.AddComponent<LayoutElement>().ignoreLayout = true;
            var text = Child("C").Owner.AddComponent<UiText>();
            text.text = "abcd";
            text.fontSize = 20;
        });
        host.Step();

        // The text's estimate is 0.55 × 20 × 4 = 44 pixels.
        Assert.Equal(new[] { 25f, 135f, 195f }, new[] { "A", "B", "C" }.Select(n => children[n].Rect.X));
        Assert.Equal(5 + 100 + 10 + 50 + 10 + 44 + 7, content.Width, 3);
        // Centred vertically in the content: 100 + (100 - 40) / 2 = 130.
        Near(R("25,130,100,40"), children["A"].Rect);
        Assert.Equal(new Vector2(3, 4), children["Free"].AnchoredPosition);

        children["B"].GetComponent<LayoutElement>()!.preferredWidth = 70;
        host.Step();

        // B grew by 20, so only C moves, and the content widens from 226 to 246.
        Assert.Equal(new[] { 25f, 135f, 215f }, new[] { "A", "B", "C" }.Select(n => children[n].Rect.X));
        Assert.Equal(246f, content.Width, 3);
        Assert.Equal(10f, row.Spacing);
    }
}
