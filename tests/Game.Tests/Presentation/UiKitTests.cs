/*
 * Drives the kit's button, badge, toggle, slider and panel through a simulated pointer and stepped
 * frames. Ui builds a canvas scene and steps it once, Element places a rectangle on it, and Click
 * sends a full press and release. The coordinates given to Element are also the screen points the
 * tests aim at, so moving an element means moving its clicks.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Presentation;

public class UiKitTests
{
    private static SceneObject Element(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        // With anchors and pivot all at zero, the position is that of the element's own corner,
        // measured from the parent's corner, and sizeDelta is its whole size.
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.anchoredPosition = at;
        rect.sizeDelta = size;
        return o;
    }

    private static TestHost Ui(Action<Scene, SceneObject> build)
    {
        var host = new TestHost();
        host.LoadScene("ui", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            build(scene, canvas);
        });
        // One step lets the new components run a frame before a test reads them.
        host.Step();
        return host;
    }

    private static void Click(TestHost host, Vector2 at)
    {
        host.PressScreen(at);
        // Press and release each get their own step, so the UI meets them in separate frames.
        host.Step();
        host.ReleaseScreen(at);
        host.Step();
    }

    [Fact]
    public void A_kit_button_shows_hover_pressed_and_disabled_faces_and_its_label_sinks_while_pressed()
    {
        KitButton kit = null!;
        UiButton button = null!;
        var clicks = 0;
        using var host = Ui((scene, canvas) =>
        {
            var o = Element(scene, canvas, "Ok", new Vector2(100, 100), new Vector2(200, 72));
            o.AddComponent<UiImage>();
            button = o.AddComponent<UiButton>();
            button.onClick.AddListener(() => clicks++);
            var label = Element(scene, o, "Label", Vector2.Zero, new Vector2(200, 72));
            label.AddComponent<UiText>().text = "OK";
            // The kit is added last, when the image, button and label it works on are in place.
            // The test never sets kit.label, so the kit has to find the label itself.
            kit = o.AddComponent<KitButton>();
        });
        var image = kit.GetComponent<UiImage>()!;
        var label = kit.label!;
        var rest = label.UiRect.AnchoredPosition.Y;

        var seen = new List<(KitButtonState, string)>();
        // Pairs the state with the sprite's file name, so a right state with a wrong picture fails
        // as well.
        void Look() => seen.Add((kit.State, Path.GetFileNameWithoutExtension(image.sprite!.Name)));
        Look();
        host.MoveToScreen(new Vector2(150, 130));
        host.Step();
        Look();
        host.PressScreen(new Vector2(150, 130));
        host.Step();
        Look();
        Assert.True(label.UiRect.AnchoredPosition.Y < rest);
        host.ReleaseScreen(new Vector2(150, 130));
        host.Step();
        button.interactable = false;
        host.Step();
        Look();
        // This click falls on the disabled button, so the count must stay at the one click made by
        // the press and release above.
        Click(host, new Vector2(150, 130));

        Assert.Equal([(KitButtonState.Normal, "button_primary"), (KitButtonState.Hovered, "button_primary_hover"),
            (KitButtonState.Pressed, "button_primary_pressed"), (KitButtonState.Disabled, "button_disabled")], seen);
        Assert.Equal(1, clicks);
        Assert.Equal(UiKit.TitleFont, label.font);
        Assert.Equal(UiKit.ButtonSlices, image.sliceBorder);
    }

    /// <summary>
    /// A width of 0 means that no exact width is expected: a shown badge must then be wider than
    /// 40, and a hidden one is not measured. Empty text hides the badge even when hideWhenZero is
    /// off.
    /// </summary>
    [Theory]
    [InlineData("7", false, true, 32f)]
    [InlineData("128", false, true, 0f)]   // widens past a circle for three digits
    [InlineData("0", false, true, 32f)]
    [InlineData("0", true, false, 0f)]
    [InlineData("", false, false, 0f)]
    public void A_badge_follows_the_text_its_owner_writes(string text, bool hideWhenZero, bool shown, float width)
    {
        KitBadge badge = null!;
        UiText label = null!;
        using var host = Ui((scene, canvas) =>
        {
            var o = Element(scene, canvas, "Badge", Vector2.Zero, new Vector2(32, 32));
            label = o.AddComponent<UiText>();
            label.text = "1";
            badge = o.AddComponent<KitBadge>();
            badge.hideWhenZero = hideWhenZero;
        });

        // Only the label is written to. The badge is not told, so it must notice the new text
        // during the step.
        label.text = text;
        host.Step();

        Assert.Equal(shown, badge.IsShown);
        var size = badge.GetComponent<UiRect>()!.SizeDelta;
        if (shown && width > 0) Assert.Equal(width, size.X);
        if (shown && width == 0) Assert.True(size.X > 40f, $"badge for '{text}' is {size.X} wide");
    }

    [Fact]
    public void A_toggle_flips_on_click_and_its_knob_slides_a_slider_takes_the_pressed_spot()
    {
        KitToggle toggle = null!;
        KitSlider slider = null!;
        var changes = new List<string>();
        using var host = Ui((scene, canvas) =>
        {
            toggle = Element(scene, canvas, "Toggle", new Vector2(0, 0), new Vector2(100, 50)).AddComponent<KitToggle>();
            toggle.onValueChanged.AddListener(v => changes.Add("toggle " + v));
            slider = Element(scene, canvas, "Slider", new Vector2(0, 200), new Vector2(300, 40)).AddComponent<KitSlider>();
            slider.onValueChanged.AddListener(v => changes.Add($"slider {v:0.00}"));
        });

        // The middle of the 100x50 toggle. Half a second is enough for the knob to reach its end
        // at 1.
        Click(host, new Vector2(50, 25));
        host.StepSeconds(0.5f);
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, toggle.KnobPosition);
        // Setting the value from code starts the knob back but raises no event, which is why
        // changes holds no "toggle False".
        toggle.SetIsOn(false);
        host.Step();
        Assert.True(toggle.KnobPosition < 1f);
        // The slider spans x 0 to 300, so a press at 225 gives 225 / 300 = 0.75. The later click
        // at 30 would give 0.1, but must be ignored.
        Click(host, new Vector2(225, 220));
        slider.interactable = false;
        Click(host, new Vector2(30, 220));

        Assert.Equal(["toggle True", "slider 0.75"], changes);
        Assert.Equal(0.75f, slider.Value, 3);
    }

    [Fact]
    public void A_kit_panel_opens_with_the_pop_up_and_reduced_motion_shortens_it()
    {
        // Runs one full open and close on a fresh host and returns the steps the opening took
        // after its first frame. Both settings are counted the same way, so the two results can be
        // compared.
        int FramesToOpen(bool reduced)
        {
            Panel panel = null!;
            KitPanel kit = null!;
            using var host = Ui((scene, canvas) =>
            {
                var o = Element(scene, canvas, "Dialog", new Vector2(50, 50), new Vector2(300, 200));
                o.AddComponent<UiImage>();
                o.AddComponent<UiGroup>();
                panel = o.AddComponent<Panel>();
                kit = o.AddComponent<KitPanel>();
            });
            ReducedMotion.Set(host.Runtime, reduced);
            panel.Init();
            // Init has to leave the panel hidden; the second lets any movement settle before the
            // opening is measured.
            host.StepSeconds(1f);
            var group = panel.GetComponent<UiGroup>()!;
            Assert.Equal(0f, group.alpha);

            panel.SetActive(true);
            host.Step();
            // Raycasts are blocked from the first frame of the opening, not only once the panel is
            // fully visible.
            Assert.True(kit.IsAnimating && group.blocksRaycasts);
            // The scale starts below 1 only with full motion; with reduced motion this check is
            // waived.
            Assert.True(panel.Owner.LocalScale.X < 1f || reduced);
            var frames = host.StepUntil(() => !kit.IsAnimating, 120);
            Assert.Equal((1f, Vector3.One), (group.alpha, panel.Owner.LocalScale));

            panel.SetActive(false);
            host.StepUntil(() => !kit.IsAnimating, 120);
            Assert.Equal((0f, false), (group.alpha, group.blocksRaycasts));
            return frames;
        }

        Assert.True(FramesToOpen(true) < FramesToOpen(false) * 0.7f);
    }
}
