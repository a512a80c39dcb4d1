/*
 * Draws a string in its rectangle and reports the size the string needs. PreferredSize caches the
 * last measurement and repeats it only when one of its inputs changes, so layout can ask every
 * frame at little cost. Drawing goes through the static AppendText, which UiTextInput also calls
 * with its own text and colours.
 */
using PutAway.Engine.Rendering;
using PutAway.Engine.Ui;

namespace PutAway.Engine;

/// <summary>A run of text laid out in its rectangle. Its preferred size (for layout groups) comes from the UI system's text measurer.</summary>
public sealed class UiText : UiGraphic
{
    public string text = "";
    public int fontSize = 24;
    public TextAlign alignment = TextAlign.UpperLeft;
    public bool bold;
    public bool wordWrap = true;

    /// <summary>Font family; empty for the body font. The desktop also has "Comfortaa", a rounded face for titles.</summary>
    public string font = "";

    /// <summary>
    /// The inputs of the last measurement, kept as the key for _measured.
    /// </summary>
    private string? _measuredText;
    private int _measuredSize;
    private bool _measuredBold;
    private ITextMeasurer? _measurer;
    private Vector2 _measured;

    public UiText() => color = new Color(50, 50, 50);

    /// <summary>
    /// The setter turns null into an empty string, but the public field can still be set to null,
    /// so the code that reads it has to cope with that.
    /// </summary>
    public string Text { get => text; set => text = value ?? ""; }
    public int FontSize { get => fontSize; set => fontSize = value; }
    public TextAlign Alignment { get => alignment; set => alignment = value; }
    public bool Bold { get => bold; set => bold = value; }
    public bool WordWrap { get => wordWrap; set => wordWrap = value; }

    /// <summary>Size the text needs on one line per '\n', in pixels.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var measurer = Runtime.Ui.TextMeasurer;
            // Compares the string by reference, which costs the same at any length; an equal
            // string in another instance is merely measured again. The measurer is part of the
            // key, so replacing it discards sizes taken with the old one. It starts as null, which
            // forces the first measurement.
            if (!ReferenceEquals(_measuredText, text) || _measuredSize != fontSize || _measuredBold != bold || _measurer != measurer)
            {
                _measured = measurer.Measure(text ?? "", fontSize, bold);
                _measuredText = text;
                _measuredSize = fontSize;
                _measuredBold = bold;
                _measurer = measurer;
            }
            return _measured;
        }
    }

    public float PreferredWidth => PreferredSize.X;
    public float PreferredHeight => PreferredSize.Y;

    internal override void AppendDraw(List<DrawCommand> list, in ScreenQuad quad, float alpha) =>
        AppendText(list, quad, FinalColor(color, alpha), text, fontSize, alignment, bold, wordWrap, font);

    internal static void AppendText(List<DrawCommand> list, in ScreenQuad quad, Color color, string text, int fontSize,
        TextAlign alignment, bool bold, bool wordWrap, string? font = null)
    {
        // Adds no command for fully transparent or empty text, so callers need not check first.
        if (color.A == 0 || string.IsNullOrEmpty(text)) return;
        list.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            ScreenRect = quad.Rect,
            ScreenRotation = quad.Rotation,
            Color = color,
            Text = text,
            FontSize = fontSize,
            Align = alignment,
            Bold = bold,
            WordWrap = wordWrap,
            Font = string.IsNullOrEmpty(font) ? null : font,
        });
    }
}
