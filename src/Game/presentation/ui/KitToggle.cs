namespace PutAway.Game;

/// <summary>
/// An on/off switch: a rounded track (green when on) with a knob that slides across. A click flips it and
/// raises <see cref="onValueChanged"/>; <see cref="SetIsOn"/> sets it from code without raising. Put it on an
/// object with a <see cref="UiRect"/> about twice as wide as tall; it makes its own track and knob.
/// </summary>
public sealed class KitToggle : Component, IUpdatable, IUiPointerClickHandler
{
    public bool isOn;
    public bool interactable = true;
    public Signal<bool> onValueChanged = new();

    public float slideSeconds = 0.14f;

    private UiImage _track = null!;
    private UiRect _knob = null!;
    private float _position;

    public bool IsOn => isOn;

    /// <summary>Where the knob is, 0 (off, left) to 1 (on, right).</summary>
    public float KnobPosition => _position;

    protected override void OnCreated()
    {
        _track = GetComponent<UiImage>() ?? Owner.AddComponent<UiImage>();
        var height = GetComponent<UiRect>()!.SizeDelta.Y;
        var knob = UiKit.Child(Owner, "Knob", new Vector2(height, height));
        var image = knob.AddComponent<UiImage>();
        image.sprite = UiKit.Sprite(Runtime, UiKit.KnobSprite);
        image.raycastTarget = false;
        _knob = knob.GetComponent<UiRect>()!;
        _position = isOn ? 1f : 0f;
        Show();
    }

    public void SetIsOn(bool on)
    {
        isOn = on;
        Show();
    }

    void IUiPointerClickHandler.OnUiPointerClick(UiPointerEvent e)
    {
        if (!interactable || !UiGroup.IsInteractableAt(Owner)) return;
        isOn = !isOn;
        Show();
        onValueChanged.Raise(isOn);
    }

    public void Update()
    {
        var target = isOn ? 1f : 0f;
        if (_position == target) return;
        var seconds = ReducedMotion.Duration(Runtime, slideSeconds);
        var step = seconds > 0f ? Runtime.Time.DeltaTime / seconds : 1f;
        _position = MathUtil.MoveTowards(_position, target, step);
        Place();
    }

    private void Show()
    {
        var height = GetComponent<UiRect>()!.SizeDelta.Y;
        UiKit.Slice(_track, UiKit.Sprite(Runtime, isOn ? UiKit.ToggleOnSprite : UiKit.ToggleOffSprite), UiKit.TrackSlices, height / 64f);
        _track.color = interactable ? Color.White : new Color(255, 255, 255, 140);
        Place();
    }

    private void Place()
    {
        var size = GetComponent<UiRect>()!.SizeDelta;
        var travel = MathF.Max(0f, size.X - size.Y);
        _knob.AnchoredPosition = new Vector2(-travel / 2 + travel * Ease.Evaluate(Ease.OutQuad, _position), 0f);
    }
}
