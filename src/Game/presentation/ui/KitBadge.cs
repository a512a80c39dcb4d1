namespace PutAway.Game;

/// <summary>
/// A count in a red rounded badge. Whoever owns the number writes it into the badge's text (or calls
/// <see cref="SetCount"/>); the badge widens into a pill for longer counts and hides itself when the text is
/// empty (or "0" with <see cref="hideWhenZero"/>).
/// </summary>
public sealed class KitBadge : Component, IUpdatable
{
    public UiText? text;
    public bool hideWhenZero;

    private UiImage? _image;
    private UiRect? _rect;
    private string? _shown;
    private float _height;

    protected override void OnCreated()
    {
        _rect = GetComponent<UiRect>();
        _image = GetComponent<UiImage>() ?? Owner.AddComponent<UiImage>();
        _image.raycastTarget = false;
        _height = _rect?.SizeDelta.Y ?? 32f;
        UiKit.Slice(_image, UiKit.Sprite(Runtime, UiKit.BadgeSprite), UiKit.BadgeSlices, _height / 64f);
        text ??= Owner.GetComponentInChildren<UiText>();
        if (text != null)
        {
            text.font = UiKit.TitleFont;
            text.bold = true;
            text.color = UiKit.OnPrimary;
            text.alignment = PutAway.Engine.Rendering.TextAlign.MiddleCenter;
            text.wordWrap = false;
            text.fontSize = (int)MathF.Round(_height * 0.56f);
        }
        Refresh();
    }

    public void SetCount(int count)
    {
        if (text != null) text.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Refresh();
    }

    /// <summary>Visible: there is something to count.</summary>
    public bool IsShown => _image is { Enabled: true };

    public void Update() => Refresh();

    private void Refresh()
    {
        var value = text?.text ?? "";
        if (ReferenceEquals(value, _shown)) return;
        _shown = value;
        var shown = value.Length > 0 && !(hideWhenZero && value == "0");
        if (_image != null) _image.Enabled = shown;
        if (text != null) text.Enabled = shown;
        if (!shown || _rect == null || text == null) return;
        var width = MathF.Max(_height, text.PreferredWidth + _height * 0.55f);
        _rect.SizeDelta = new Vector2(width, _height);
    }
}
