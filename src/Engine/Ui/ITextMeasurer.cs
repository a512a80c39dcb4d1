namespace PutAway.Engine;

/// <summary>Measures text for layout; the desktop backend installs one that knows its fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of <paramref name="text"/> set at <paramref name="fontSize"/>, lines split at '\n'.</summary>
    Vector2 Measure(string text, float fontSize, bool bold);
}
