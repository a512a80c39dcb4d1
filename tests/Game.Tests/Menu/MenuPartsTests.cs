/*
 * Tests three menu components by themselves, without starting the game. The constructor loads a
 * scene that holds a canvas, and Child hangs plain rects on it. Each test adds its component,
 * steps the host so that simulated time passes, and then reads the rects back. xUnit builds a new
 * instance for each test, so the host and canvas start fresh and Dispose ends them.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Menu;

/// <summary>The tutorial hand, the dimming and the content sizing on their own, in a canvas built for them.</summary>
public sealed class MenuPartsTests : IDisposable
{
    private readonly TestHost _host = new();
    private SceneObject _canvas = null!;

    public MenuPartsTests()
    {
        _host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);
        _host.LoadScene("parts", scene =>
        {
            _canvas = scene.CreateObject("Canvas");
            _canvas.AddComponent<UiRect>();
            _canvas.AddComponent<Canvas>();
        });
    }

    private SceneObject Child(string name, Vector2 size, Vector2 at)
    {
        var o = _host.ActiveScene.CreateObject(name);
        o.SetParent(_canvas);
        var r = o.AddComponent<UiRect>();
        r.sizeDelta = size;
        r.anchoredPosition = at;
        return o;
    }

    [Fact]
    public void The_hand_taps_once_per_cycle_of_frames_and_a_reset_stops_it_above_its_place()
    {
        var hand = Child("Finger", new Vector2(80, 100), new Vector2(10, -100));
        hand.AddComponent<UiImage>();
        var frames = Enumerable.Range(0, 3).Select(i => new Sprite { Name = $"frame{i}" }).ToArray();
        // The hand stays inactive while Finger gets its fields, because activating it already puts
        // it at its start place, as the first position check shows. That place depends on
        // startYOffset.
        hand.SetActive(false);
        var finger = hand.AddComponent<Finger>();
        finger.sprites = frames;
        finger.spriteChangeTime = 0.5f;
        finger.startYOffset = -300f;
        finger.moveTime = 0.2f;
        hand.SetActive(true);
        var taps = 0;
        finger.OnTap.AddListener(() => taps++);
        var rect = hand.GetComponent<UiRect>()!;
        // The start place is the authored y plus the offset: -100 + -300 = -400.
        Assert.Equal(new Vector2(10, -400), rect.AnchoredPosition);

        finger.MoveOnStart();
        // The move lasts 0.2 s, so 0.25 s is enough to arrive at the authored place.
        _host.StepSeconds(0.25f);
        Assert.Equal(new Vector2(10, -100), rect.AnchoredPosition);
        // This step ends 1.15 s after MoveOnStart and the next at 1.65 s, so the tap has to fall
        // between them. At 0.5 s a frame, the last of the three sprites is showing by then.
        _host.StepSeconds(0.9f);
        Assert.Equal(0, taps);
        _host.StepSeconds(0.5f);
        Assert.Equal(1, taps);
        Assert.Same(frames[2], hand.GetComponent<UiImage>()!.Sprite);

        finger.ResetPosition();
        // Two seconds is longer than a full cycle of three 0.5 s frames, so a hand that was still
        // running would tap again.
        _host.StepSeconds(2f);
        Assert.Equal(1, taps);
        Assert.False(finger.IsTapping);
        Assert.Equal(new Vector2(10, -400), rect.AnchoredPosition);
    }

    [Fact]
    public void The_dimming_frames_its_button_and_a_second_init_replaces_its_panels()
    {
        var button = Child("Button", new Vector2(200, 300), new Vector2(40, 0));
        var element = button.AddComponent<LayoutElement>();
        element.preferredWidth = 200;
        var left = Child("Left", new Vector2(1000, 1000), Vector2.Zero);
        var right = Child("Right", new Vector2(1000, 1000), Vector2.Zero);
        var dark = _canvas.AddComponent<DarkController>();
        dark.left = left.GetComponent<UiRect>();
        dark.right = right.GetComponent<UiRect>();
        dark.targetButton = element;

        dark.Init();
        // Calling Init twice is the point of the test: the count of two groups below would grow if
        // the first pair were kept.
        dark.Init();
        dark.SetAlpha(0.5f);
        _host.Step(5);

        Assert.Equal(2, dark.Groups.Count);
        Assert.All(dark.Groups, g => Assert.Equal(0.5f, g.Alpha));
        var hole = button.GetComponent<UiRect>()!.Rect;
        // The panels are 1000 wide and start at the centre, so meeting the button's edges to
        // within half a pixel means that DarkController moved them.
        Assert.Equal(hole.X, left.GetComponent<UiRect>()!.Rect.Right, 0.5f);
        Assert.Equal(hole.Right, right.GetComponent<UiRect>()!.Rect.X, 0.5f);
    }

    [Fact]
    public void A_content_keeps_its_width_to_the_targets_height_when_the_screen_turns_from_16_9_to_4_3()
    {
        _host.Runtime.App.SetScreenSize(1600, 900);
        var content = Child("Content", Vector2.Zero, Vector2.Zero).GetComponent<UiRect>()!;
        content.anchorMin = new Vector2(0.1f, 0f);
        content.anchorMax = new Vector2(0.9f, 1f);
        var sizer = _canvas.AddComponent<ContentSizeController>();
        sizer.target = _canvas.GetComponent<UiRect>();
        sizer.content = content;
        // These frames let the sizer take in the 16:9 proportions before the screen changes.
        _host.Step(6);

        _host.Runtime.App.SetScreenSize(1200, 900);
        _host.Step(2);

        // k is 1.778 / 1.333 = 1.333, so the half-width of 0.4 becomes 0.533 and the anchors run
        // from -0.033 to 1.033. The width stays 0.8 * 1600 = 1.0667 * 1200 = 1280 for the same
        // height of 900, which makes the content wider than the 4:3 screen.
        var k = (16f / 9f) / (4f / 3f);
        Assert.Equal(0.5f - k * 0.4f, content.AnchorMinX, 3);
        Assert.Equal(0.5f + k * 0.4f, content.AnchorMaxX, 3);
    }

    public void Dispose() => _host.Dispose();
}
