using PutAway.Engine.Rendering;

namespace PutAway.Engine;

/// <summary>
/// What an <see cref="IImmediateGui"/> draws with. Unlike the rest of the UI, its rectangles are given from the
/// screen's top-left corner with y growing downwards.
/// </summary>
public sealed class GuiContext
{
    private DrawList? _list;

    internal GuiContext() { }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    internal void Begin(DrawList list)
    {
        _list = list;
        ScreenWidth = list.ScreenWidth;
        ScreenHeight = list.ScreenHeight;
    }

    internal void End() => _list = null;

    /// <summary>A word-wrapped label in <paramref name="rectFromTopLeft"/>, text from its upper-left corner.</summary>
    public void Label(RectangleF rectFromTopLeft, string text, int fontSize, Color color)
    {
        if (_list == null) throw new InvalidOperationException("Labels can only be drawn inside OnGui.");
        var r = rectFromTopLeft;
        _list.Labels.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            ScreenRect = new RectangleF(r.X, ScreenHeight - r.Y - r.Height, r.Width, r.Height),
            Color = color,
            Text = text,
            FontSize = fontSize,
            Align = TextAlign.UpperLeft,
            WordWrap = true,
        });
    }
}
