namespace PutAway.Game;

/// <summary>
/// A rounded card from the kit, drawn nine-sliced so it stays crisp at any size. When its object is a
/// <see cref="Panel"/> (or has a <see cref="UiGroup"/> that <see cref="Open"/> and <see cref="Close"/> drive),
/// it pops open (fade in, a small overshoot from 90 %) and closes (fade out, shrink to 96 %). It follows the
/// pop-up's own show and hide, so a screen keeps calling <see cref="Panel.SetActive"/>; without a pop-up it
/// follows whoever shows or hides its group, and it pops open whenever its object is switched on.
/// </summary>
public sealed class KitPanel : Component, IUpdatable
{
    public KitPanelStyle style = KitPanelStyle.Card;

    /// <summary>Screen pixels per source pixel of the rounded corners.</summary>
    public float cornerScale = 1f;

    /// <summary>The group that shows and hides the panel (a page around it, say); the one on its own object by default.</summary>
    public UiGroup? group;

    /// <summary>A full-screen dimmed layer drawn under the panel (a sibling before it) that fades with it.</summary>
    public UiGroup? scrim;

    public float openSeconds = 0.28f;
    public float closeSeconds = 0.16f;

    private UiGroup? _group;
    private UiGroup _fade = null!;
    private Panel? _panel;
    private Vector3 _restScale;
    private float _elapsed;
    private float _duration;
    private bool _opening;
    private bool _running;
    private bool _shownOpen;

    /// <summary>Running its open or close motion.</summary>
    public bool IsAnimating => _running;

    protected override void OnCreated()
    {
        _restScale = Owner.LocalScale;
        if (GetComponent<UiImage>() is { } image)
        {
            var path = style == KitPanelStyle.Banner ? UiKit.BannerSprite : UiKit.PanelSprite;
            UiKit.Slice(image, UiKit.Sprite(Runtime, path), UiKit.PanelSlices, cornerScale);
            image.color = Color.White;
        }
        _group = group ?? GetComponent<UiGroup>();
        _panel = GetComponent<Panel>();
        // A group of its own for the opening fade: groups multiply, so whoever shows the panel keeps its group.
        _fade = Owner.AddComponent<UiGroup>();
    }

    protected override void OnFirstEnabled()
    {
        _panel?.OnActiveChanged.AddListener(Follow);
        _shownOpen = _group == null || _group.alpha > 0f;
    }

    protected override void OnEnabled()
    {
        if (_panel == null && (_group == null || _group.alpha > 0f)) Play(true, force: true);
    }

    protected override void OnDestroyed() => _panel?.OnActiveChanged.RemoveListener(Follow);

    public void Open() => Play(true);

    public void Close() => Play(false);

    private void Follow(bool open) => Play(open);

    private void Play(bool open, bool force = false)
    {
        if (open == _shownOpen && !_running && !force) return;
        _shownOpen = open;
        _opening = open;
        _elapsed = 0f;
        _duration = ReducedMotion.Duration(Runtime, open ? openSeconds : closeSeconds);
        _running = true;
        Apply(0f);
    }

    public void Update()
    {
        if (!_running && _panel == null && _group != null) WatchGroup(_group);
        if (!_running) return;
        _elapsed += Runtime.Time.DeltaTime;
        var t = _duration > 0f ? Math.Clamp(_elapsed / _duration, 0f, 1f) : 1f;
        Apply(t);
        if (t >= 1f) _running = false;
    }

    // Shown or hidden by writing the group directly (alpha 1 with input, or alpha 0).
    private void WatchGroup(UiGroup group)
    {
        if (!_shownOpen && group.alpha >= 1f && group.blocksRaycasts) Play(true);
        else if (_shownOpen && group.alpha <= 0f) Play(false);
    }

    private void Apply(float t)
    {
        var reduced = ReducedMotion.IsOn(Runtime);
        float alpha, scale;
        if (_opening)
        {
            alpha = Ease.Evaluate(Ease.OutQuad, t);
            scale = reduced ? 1f : 0.9f + 0.1f * Ease.Evaluate(Ease.OutBack, t);
        }
        else
        {
            alpha = 1f - Ease.Evaluate(Ease.InQuad, t);
            scale = reduced ? 1f : 1f - 0.04f * Ease.Evaluate(Ease.InQuad, t);
        }
        // Opening fades the panel's own layer; closing keeps showing the hidden group until it has faded.
        _fade.alpha = _opening ? alpha : 1f;
        if (_group != null && !_opening) _group.alpha = alpha;
        if (scrim != null)
        {
            scrim.alpha = alpha;
            scrim.blocksRaycasts = false;
        }
        Owner.LocalScale = new Vector3(_restScale.X * scale, _restScale.Y * scale, _restScale.Z);
    }
}
