using FontStashSharp;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// The game's fonts, loaded from the TTF files in the assets' fonts folder (never from the system): DejaVu Sans
/// for text and Comfortaa for titles, each regular and bold. Glyphs are rasterised at the exact pixel size asked
/// (rounded to a whole pixel), so text is crisp at any size. Main thread only.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>The family of body text.</summary>
    public const string Sans = "DejaVuSans";

    /// <summary>The family of titles.</summary>
    public const string Title = "Comfortaa";

    private readonly Dictionary<(string, bool), FontSystem> _systems = new();

    /// <summary>Loads the fonts from <paramref name="fontsFolder"/>; throws when DejaVuSans.ttf is missing.</summary>
    public FontLibrary(string fontsFolder)
    {
        var sans = File.ReadAllBytes(Path.Combine(fontsFolder, "DejaVuSans.ttf"));
        var sansBold = ReadOr(Path.Combine(fontsFolder, "DejaVuSans-Bold.ttf"), sans);
        _systems[(Sans, false)] = Make(sans);
        _systems[(Sans, true)] = Make(sansBold);
        // Comfortaa lacks many scripts; DejaVu fills in the glyphs it does not have.
        var title = ReadOr(Path.Combine(fontsFolder, "Comfortaa-Regular.ttf"), sans);
        var titleBold = ReadOr(Path.Combine(fontsFolder, "Comfortaa-Bold.ttf"), title);
        _systems[(Title, false)] = Make(title, sans);
        _systems[(Title, true)] = Make(titleBold, sansBold);
    }

    /// <summary>A font of a family (<see cref="Sans"/> when null or unknown) at a pixel size.</summary>
    public SpriteFontBase Get(float pixelSize, bool bold = false, string? family = null)
    {
        if (family == null || !_systems.TryGetValue((family, bold), out var system)) system = _systems[(Sans, bold)];
        return system.GetFont(MathF.Max(1f, MathF.Round(pixelSize)));
    }

    /// <summary>Width and height in pixels of one line of text (no wrapping).</summary>
    public Vector2 Measure(string text, float pixelSize, bool bold = false, string? family = null)
    {
        var font = Get(pixelSize, bold, family);
        return new Vector2(font.MeasureString(text).X, font.LineHeight);
    }

    public void Dispose()
    {
        foreach (var s in _systems.Values) s.Dispose();
        _systems.Clear();
    }

    private static FontSystem Make(params byte[][] fonts)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = 1024,
            TextureHeight = 1024,
            PremultiplyAlpha = true,
            FontResolutionFactor = 1f,
            KernelWidth = 0,
            KernelHeight = 0,
        });
        foreach (var f in fonts) system.AddFont(f);
        return system;
    }

    private static byte[] ReadOr(string path, byte[] fallback) => File.Exists(path) ? File.ReadAllBytes(path) : fallback;
}
