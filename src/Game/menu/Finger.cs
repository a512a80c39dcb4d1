namespace PutAway.Game;

/// <summary>
/// The tutorial hand of the menu's first opening: it waits raised by <see cref="startYOffset"/>, glides to its
/// place, then shows its frames over and over with a tap ring each frame; <see cref="OnTap"/> rises once per cycle.
/// </summary>
public sealed class Finger : Component
{
    public Sprite[] sprites = Array.Empty<Sprite>();
    public List<UiImage> taps = new();
    public float spriteChangeTime = 0.25f;
    public float startYOffset = -120f;
    public float moveTime = 0.5f;
    public float tapTime = 0.2f;

    private UiImage? _image;
    private int _frame;
    private int _tap;
    private Vector2 _rest;
    private Routine? _frames;
    private Tween? _glide;

    public Signal OnTap { get; } = new();

    public bool IsTapping => _frames is { IsRunning: true };

    public int FrameIndex => _frame;

    protected override void OnCreated()
    {
        _image = GetComponent<UiImage>();
        _rest = Rect.AnchoredPosition;
        foreach (var t in taps)
            if (t.Exists()) t.Owner.SetActive(false);
        Rect.AnchoredPosition = Raised;
    }

    private UiRect Rect => GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();

    private Vector2 Raised => _rest + new Vector2(0f, startYOffset);

    /// <summary>Glides to the resting place, then starts tapping.</summary>
    public void MoveOnStart()
    {
        _glide?.Kill();
        var rect = Rect;
        _glide = Runtime.Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, _rest, moveTime)
            .SetTarget(this)
            .OnComplete(() =>
            {
                _frames?.Stop();
                _frames = StartRoutine(Frames());
            });
    }

    /// <summary>Back above the resting place, not tapping.</summary>
    public void ResetPosition()
    {
        _glide?.Kill();
        _frames?.Stop();
        _frames = null;
        foreach (var t in taps)
            if (t.Exists()) t.Owner.SetActive(false);
        Rect.AnchoredPosition = Raised;
    }

    private IEnumerator<Wait> Frames()
    {
        while (true)
        {
            if (taps.Count > 0)
            {
                var ring = taps[_tap];
                _tap = (_tap + 1) % taps.Count;
                if (ring.Exists())
                {
                    ring.Owner.SetActive(true);
                    Runtime.Tweens.DelayedCall(tapTime, () => { if (ring.Exists()) ring.Owner.SetActive(false); }).SetTarget(this);
                }
            }
            if (sprites.Length > 0)
            {
                if (_image.Exists()) _image.Sprite = sprites[_frame];
                _frame++;
                if (_frame >= sprites.Length)
                {
                    _frame = 0;
                    OnTap.Raise();
                }
            }
            yield return Wait.Seconds(spriteChangeTime);
        }
    }
}
