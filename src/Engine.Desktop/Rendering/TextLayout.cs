/*
 * Cuts a string into start and length ranges for TextRenderer, which measures and caches them.
 * Break splits at newlines and hands each paragraph to Wrap when a width applies. Each Break
 * clears the shared list, so Lines must be read before the next call.
 */
using FontStashSharp;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// Breaks text into lines: at "\n", and at spaces to fit a width when wrapping.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<(int Start, int Length)> _lines = new();

    public IReadOnlyList<(int Start, int Length)> Lines => _lines;

    /// <summary>Splits <paramref name="text"/> into <see cref="Lines"/> (ranges of the string).</summary>
    public void Break(SpriteFontBase font, string text, float width, bool wordWrap)
    {
        _lines.Clear();
        var start = 0;
        // Reaching text.Length keeps empty lines: "" gives (0, 0), and "a\n" gives (0, 1) and (2,
        // 0).
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            if (wordWrap && width > 0) Wrap(font, text, start, end, width);
            else _lines.Add((start, end - start));
            start = end + 1;
        }
    }

    private void Wrap(SpriteFontBase font, string text, int start, int end, float width)
    {
        var lineStart = start;
        var lastBreak = -1;
        for (var i = start; i <= end; i++)
        {
            if (i < end && text[i] != ' ') continue;
            // A word too wide by itself stays whole, as no earlier space is left to break at.
            if (font.MeasureString(text.AsSpan(lineStart, i - lineStart).ToString()).X > width && lastBreak > lineStart)
            {
                _lines.Add((lineStart, lastBreak - lineStart));
                lineStart = lastBreak + 1;
            }
            lastBreak = i;
        }
        _lines.Add((lineStart, end - lineStart));
    }
}
