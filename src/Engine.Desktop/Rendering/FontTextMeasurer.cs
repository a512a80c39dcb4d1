namespace PutAway.Engine.Desktop.Rendering;

/// <summary>Measures UI text with the fonts the renderer draws it with, so layout and drawing agree.</summary>
public sealed class FontTextMeasurer(DrawListRenderer renderer) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold) => renderer.MeasureText(text, fontSize, bold, 0f, false);
}
