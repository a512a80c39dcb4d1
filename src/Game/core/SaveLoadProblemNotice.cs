using PutAway.Engine.Rendering;
using PutAway.Engine.Ui;

namespace PutAway.Game;

/// <summary>
/// A banner at the top of the window that tells the player, once per run, that progress cannot be saved and
/// why (the data folder cannot be used, the disk refuses the write). It lets touches through and fades after
/// <see cref="showSeconds"/>.
/// </summary>
public sealed class SaveLoadProblemNotice : Component, IUpdatable
{
    public float showSeconds = 10f;

    private UiText? _text;
    private UiGroup? _group;
    private bool _shown;
    private float _left;

    /// <summary>The text on show, or null while the banner is hidden.</summary>
    public string? ShownText => _left > 0 ? _text?.Text : null;

    /// <summary>Builds the banner under <paramref name="parent"/>, hidden until a save problem shows.</summary>
    public static SaveLoadProblemNotice Create(SceneObject parent)
    {
        var runtime = parent.Runtime;
        var root = runtime.CreateObject("SaveProblemNotice", parent);
        Fill(root.AddComponent<UiRect>(), Vector2.Zero);
        root.AddComponent<Canvas>().SortingOrder = 5000;
        var group = root.AddComponent<UiGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var band = runtime.CreateObject("Band", root);
        var bandRect = band.AddComponent<UiRect>();
        bandRect.AnchorMin = new Vector2(0, 1);
        bandRect.AnchorMax = new Vector2(1, 1);
        bandRect.Pivot = new Vector2(0.5f, 1);
        bandRect.SizeDelta = new Vector2(-24, 88);
        // Below the button bar, whose buttons stay visible and usable.
        bandRect.AnchoredPosition = new Vector2(0, -108);
        var image = band.AddComponent<UiImage>();
        image.color = new Color(0x8A, 0x3B, 0x2E, 0xEE);
        image.raycastTarget = false;

        var label = runtime.CreateObject("Message", band);
        Fill(label.AddComponent<UiRect>(), new Vector2(-32, -16));
        var text = label.AddComponent<UiText>();
        text.FontSize = 20;
        text.Alignment = TextAlign.MiddleCenter;
        text.color = Color.White;
        text.raycastTarget = false;

        var notice = root.AddComponent<SaveLoadProblemNotice>();
        notice._text = text;
        notice._group = group;
        return notice;
    }

    private static void Fill(UiRect rect, Vector2 inset)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = inset;
    }

    public void Update()
    {
        if (!_shown && Runtime.Prefs.SaveProblem is { } why)
        {
            _shown = true;
            _left = showSeconds;
            if (_text != null) _text.Text = "Your progress can't be saved: " + why.TrimEnd('.') + ".";
        }
        if (_left <= 0 || _group == null) return;
        _left -= Runtime.Time.DeltaTime;
        // Half a second in, one second out.
        var shownFor = showSeconds - _left;
        _group.Alpha = Math.Clamp(Math.Min(shownFor * 2f, _left), 0f, 1f);
    }
}
