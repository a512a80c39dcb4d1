namespace PutAway.Engine;

/// <summary>Estimates text size without fonts: 0.55 × font size per character of the longest line, 1.2 × font size per line.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            current++;
            if (current > longest) longest = current;
        }
        return new Vector2(0.55f * fontSize * longest, 1.2f * fontSize * lines);
    }
}
