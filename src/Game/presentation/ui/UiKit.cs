namespace PutAway.Game;

/// <summary>
/// The one place the UI kit's look is written down: its sprites, their nine-slice borders, its colours and its
/// fonts. Kit components read it; a screen only picks a style.
/// </summary>
public static class UiKit
{
    public const string TitleFont = "Comfortaa";

    public const string PanelSprite = "sprites/ui/panel.svg";
    public const string BannerSprite = "sprites/ui/panel_butter.svg";
    public const string BadgeSprite = "sprites/ui/badge.svg";
    public const string KnobSprite = "sprites/ui/knob.svg";
    public const string ToggleOnSprite = "sprites/ui/toggle_on.svg";
    public const string ToggleOffSprite = "sprites/ui/toggle_off.svg";
    public const string SliderTrackSprite = "sprites/ui/slider_track.svg";
    public const string SliderFillSprite = "sprites/ui/slider_fill.svg";
    public const string DisabledButtonSprite = "sprites/ui/button_disabled.svg";
    public const string HandCursorSprite = "sprites/ui/cursor_hand.svg";
    public const string GrabCursorSprite = "sprites/ui/cursor_grab.svg";

    /// <summary>Panels: left, bottom, right, top in source pixels (the foot carries the shade band and shadow).</summary>
    public static readonly Vector4 PanelSlices = new(44, 52, 44, 44);
    public static readonly Vector4 ButtonSlices = new(40, 48, 40, 40);
    public static readonly Vector4 BadgeSlices = new(31, 31, 31, 31);
    public static readonly Vector4 TrackSlices = new(30, 30, 30, 30);
    public static readonly Vector4 ThinTrackSlices = new(16, 16, 16, 16);

    /// <summary>How far a pressed button's face sinks, in source pixels (its lip is 8 px).</summary>
    public const float ButtonPressDepth = 8f;

    /// <summary>The outline brown, used for text on light faces.</summary>
    public static readonly Color Ink = new(0x4a, 0x34, 0x28);
    public static readonly Color InkSoft = new(0x7a, 0x66, 0x58);
    public static readonly Color OnPrimary = new(0xff, 0xfd, 0xf8);
    public static readonly Color Muted = new(0x9a, 0x94, 0x8e);

    /// <summary>Dimmed room behind a modal panel.</summary>
    public static readonly Color Scrim = new(0x3a, 0x24, 0x18, 0x70);

    public static Sprite Sprite(GameRuntime runtime, string path) => runtime.Assets.Load<Sprite>(path);

    public static string ButtonSprite(KitButtonStyle style, KitButtonState state) => (style, state) switch
    {
        (_, KitButtonState.Disabled) => DisabledButtonSprite,
        (KitButtonStyle.Primary, KitButtonState.Hovered) => "sprites/ui/button_primary_hover.svg",
        (KitButtonStyle.Primary, KitButtonState.Pressed) => "sprites/ui/button_primary_pressed.svg",
        (KitButtonStyle.Primary, _) => "sprites/ui/button_primary.svg",
        (_, KitButtonState.Hovered) => "sprites/ui/button_secondary_hover.svg",
        (_, KitButtonState.Pressed) => "sprites/ui/button_secondary_pressed.svg",
        _ => "sprites/ui/button_secondary.svg",
    };

    /// <summary>Gives an image a kit sprite drawn nine-sliced at <paramref name="scale"/> screen pixels per source pixel.</summary>
    public static void Slice(UiImage image, Sprite sprite, Vector4 slices, float scale)
    {
        image.sprite = sprite;
        image.sliceBorder = slices;
        image.sliceScale = scale;
        image.preserveAspect = false;
    }

    /// <summary>Makes a child element that fills (or, with a size, sits centred in) its parent.</summary>
    internal static SceneObject Child(SceneObject parent, string name, Vector2? size = null)
    {
        var o = parent.Runtime.CreateObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        if (size is { } s) rect.sizeDelta = s;
        else
        {
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.One;
            rect.sizeDelta = Vector2.Zero;
        }
        return o;
    }
}
