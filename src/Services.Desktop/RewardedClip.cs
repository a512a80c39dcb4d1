using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// The desktop's rewarded video: a house clip of <c>seconds</c> (objects gliding onto a shelf) with a progress
/// bar and a close button that is there from the start. Closing before the end earns nothing; at the end the
/// reward is earned and the clip closes by itself. <c>finished</c> gets whether the reward was earned.
/// </summary>
internal sealed class RewardedClip
{
    private static readonly string[] Props = { "sprites/level01/mug.svg", "sprites/level01/plate.svg", "sprites/level01/bowl.svg" };
    private readonly SceneObject _root;
    private readonly UiRect _fill;
    private readonly UiText _status;
    private readonly List<UiRect> _props = new();
    private readonly GameRuntime _runtime;
    private readonly float _seconds;
    private readonly Action<bool> _finished;
    private const float BarWidth = 380;
    private float _played;
    private bool _done;

    public RewardedClip(GameRuntime runtime, float seconds, Action<bool> finished)
    {
        _runtime = runtime;
        _seconds = MathF.Max(0.1f, seconds);
        _finished = finished;
        _root = Overlay.Begin(runtime, "RewardedClip", new Color(0x2E, 0x22, 0x1C));
        var stage = Overlay.Card(_root, "Stage", new Vector2(460, 520), new Vector2(0, 40));
        Overlay.Text(stage, "Title", Overlay.Say(runtime, "ads.clip.title", "A tidy home, one shelf at a time"), 200, 60, 26, UiKit.Ink, title: true);
        Overlay.Image(stage, "Shelf", new Vector2(360, 16), new Vector2(0, -60), new Color(0xB0, 0x82, 0x5A));
        for (var i = 0; i < Props.Length; i++)
        {
            var sprite = runtime.Assets.Exists(Props[i]) ? runtime.Assets.Load<Sprite>(Props[i]) : null;
            var color = sprite != null ? Color.White : new Color(0xE0 - 30 * i, 0x9C, 0x70 + 30 * i);
            _props.Add(Overlay.Image(stage, "Prop" + i, new Vector2(96, 96), Vector2.Zero, color, sprite).Owner.GetComponent<UiRect>()!);
        }
        Overlay.Image(stage, "Track", new Vector2(BarWidth, 14), new Vector2(0, -170), new Color(0xE8, 0xDD, 0xD0));
        var fill = Overlay.Image(stage, "Fill", new Vector2(0, 14), new Vector2(-BarWidth / 2, -170), new Color(0x6F, 0xA8, 0x5B));
        _fill = fill.Owner.GetComponent<UiRect>()!;
        _fill.pivot = new Vector2(0, 0.5f);
        _status = Overlay.Text(stage, "Status", "", -210, 36, 20, UiKit.InkSoft);
        var close = Overlay.Button(_root, "Close", Overlay.Say(runtime, "common.close", "Close"), KitButtonStyle.Secondary, new Vector2(160, 60), Vector2.Zero, () => Finish(false));
        var rect = close.Owner.GetComponent<UiRect>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(1, 1);
        rect.anchoredPosition = new Vector2(-16, -16);
        _root.AddComponent<OverlayTicker>().tick = Tick;
        Layout();
        Overlay.Show(_root);
    }

    /// <summary>Seconds of the clip played so far.</summary>
    public float Played => _played;

    private void Tick(float delta)
    {
        if (_done) return;
        _played = MathF.Min(_seconds, _played + delta);
        Layout();
        if (_played >= _seconds) Finish(true);
    }

    private void Layout()
    {
        var t = _played / _seconds;
        _fill.sizeDelta = new Vector2(BarWidth * t, 14);
        // Each object glides in from the left in its own third of the clip and settles on the shelf.
        for (var i = 0; i < _props.Count; i++)
        {
            var local = Math.Clamp(t * _props.Count - i, 0f, 1f);
            var ease = 1f - (1f - local) * (1f - local) * (1f - local);
            var x = -120 + 120 * i;
            _props[i].anchoredPosition = new Vector2(-190 + (x + 190) * ease, 2 + 40 * (1f - ease) * MathF.Sin(local * MathF.PI));
            var image = _props[i].Owner.GetComponent<UiImage>()!;
            image.color = new Color(image.color.R, image.color.G, image.color.B, (int)(255 * Math.Clamp(local * 4f, 0f, 1f)));
        }
        _status.text = Overlay.Say(_runtime, "ads.reward_in", "Reward in {0}", (int)MathF.Ceiling(_seconds - _played));
    }

    private void Finish(bool earned)
    {
        if (_done) return;
        _done = true;
        Overlay.Close(_root);
        _finished(earned);
    }
}
