using System.Diagnostics;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// Draws text commands: lays the text out (cached per text, font and width) and feeds FontStashSharp's glyph
/// quads into the shared quad batch, flipped into the renderer's y-up screen space.
/// </summary>
internal sealed class TextRenderer : IFontStashRenderer2
{
    private const int MaxCachedLayouts = 1024;
    private readonly QuadRuns _runs;
    private readonly BasicEffect _effect;
    private readonly FontLibrary _fonts;
    private readonly TextLayout _layout = new();
    private readonly Dictionary<LayoutKey, Line[]> _cache = new();
    // What the game's texts are written in (English, German, French).
    private const string Alphabet = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~"
        + "ÀÂÄÆÇÈÉÊËÎÏÔÖÙÛÜßàâäæçèéêëîïôöùûüÿŒœ€«»‘’“”„–—…×·°";
    private const int GlyphsAtATime = 4;
    private readonly HashSet<SpriteFontBase> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<SpriteFontBase> _toWarm = new();
    private readonly NoQuads _noQuads;
    private int _warmAt;
    private int _screenHeight;
    private float _cos = 1, _sin;
    private Vector2 _pivot;

    public TextRenderer(GraphicsDevice device, QuadRuns runs, BasicEffect effect, FontLibrary fonts)
    {
        GraphicsDevice = device;
        _runs = runs;
        _effect = effect;
        _fonts = fonts;
        _noQuads = new NoQuads(device);
    }

    /// <summary>Fonts drawn so far whose alphabet is not all made into glyphs yet.</summary>
    public int FontsToWarm => _toWarm.Count;

    /// <summary>
    /// Makes glyphs of the whole alphabet, a few at a time until <paramref name="budget"/> is spent, for every
    /// font size drawn so far: the next scene's texts then draw without rasterising, which a scene's first
    /// frame has no time for.
    /// </summary>
    public void WarmUp(TimeSpan budget)
    {
        if (_toWarm.Count == 0) return;
        var start = Stopwatch.GetTimestamp();
        while (_toWarm.TryPeek(out var font))
        {
            var count = Math.Min(GlyphsAtATime, Alphabet.Length - _warmAt);
            font.DrawText(_noQuads, new StringSegment(Alphabet, _warmAt, count), Vector2.Zero, Color.White);
            _warmAt += count;
            if (_warmAt == Alphabet.Length)
            {
                _toWarm.Dequeue();
                _warmAt = 0;
            }
            if (Stopwatch.GetElapsedTime(start) >= budget) return;
        }
    }

    public GraphicsDevice GraphicsDevice { get; }

    public void Draw(in DrawCommand command, int screenHeight)
    {
        if (string.IsNullOrEmpty(command.Text) || command.Color.A == 0) return;
        _screenHeight = screenHeight;
        var font = _fonts.Get(command.FontSize, command.Bold, command.Font);
        if (_seen.Add(font)) _toWarm.Enqueue(font);
        var lines = LinesOf(font, command);
        var radians = MathHelper.ToRadians(command.ScreenRotation);
        (_sin, _cos) = MathF.SinCos(radians);
        _pivot = command.ScreenRect.Center;
        var color = DrawListRenderer.Premultiply(command.Color);
        for (var i = 0; i < lines.Length; i++)
        {
            var origin = LineOrigin(lines, i, font.LineHeight, command.ScreenRect, command.Align);
            font.DrawText(this, new StringSegment(command.Text, lines[i].Start, lines[i].Length), origin, color);
        }
    }

    /// <summary>Size in pixels the text takes when laid out in a box of <paramref name="width"/> (0 = no limit).</summary>
    public Vector2 Measure(string text, float fontSize, bool bold, float width, bool wordWrap)
    {
        var font = _fonts.Get(fontSize, bold);
        var lines = LinesOf(font, new DrawCommand { Text = text, FontSize = fontSize, Bold = bold, WordWrap = wordWrap, ScreenRect = new RectangleF(0, 0, width, 0) });
        var w = 0f;
        foreach (var l in lines) w = MathF.Max(w, l.Width);
        return new Vector2(w, lines.Length * font.LineHeight);
    }

    private Line[] LinesOf(SpriteFontBase font, in DrawCommand command)
    {
        var width = command.WordWrap ? command.ScreenRect.Width : 0f;
        var key = new LayoutKey(command.Text!, font, width);
        if (_cache.TryGetValue(key, out var lines)) return lines;
        if (_cache.Count >= MaxCachedLayouts) _cache.Clear();
        _layout.Break(font, command.Text!, width, command.WordWrap);
        lines = new Line[_layout.Lines.Count];
        for (var i = 0; i < lines.Length; i++)
        {
            var (start, length) = _layout.Lines[i];
            lines[i] = new Line(start, length, font.MeasureString(command.Text!.Substring(start, length)).X);
        }
        _cache[key] = lines;
        return lines;
    }

    private Vector2 LineOrigin(Line[] lines, int index, float lineHeight, RectangleF rect, TextAlign align)
    {
        var block = lines.Length * lineHeight;
        var width = lines[index].Width;
        var x = ((int)align % 3) switch { 0 => rect.Left, 1 => rect.Center.X - width / 2, _ => rect.Right - width };
        var top = ((int)align / 3) switch { 0 => rect.Top, 1 => rect.Center.Y + block / 2, _ => rect.Bottom + block };
        return new Vector2(MathF.Round(x), MathF.Round(_screenHeight - top + index * lineHeight));
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        // FontStashSharp lays glyphs out with y down from the top of the screen.
        var bl = ToScreen(bottomLeft);
        var tr = ToScreen(topRight);
        var corners = new QuadRuns.Corners(texture, bl, ToScreen(bottomRight), ToScreen(topLeft), tr,
            bottomLeft.TextureCoordinate, topRight.TextureCoordinate, bottomLeft.Color);
        _runs.Add(new QuadRuns.Quad(corners, _effect, BlendState.AlphaBlend, DepthStencilState.None, false));
    }

    private Vector2 ToScreen(in VertexPositionColorTexture v)
    {
        var p = new Vector2(v.Position.X, _screenHeight - v.Position.Y);
        if (_sin == 0) return p;
        var d = p - _pivot;
        return _pivot + new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
    }

    // Glyphs are made and uploaded when drawn; this draws nothing with them.
    private sealed class NoQuads(GraphicsDevice device) : IFontStashRenderer2
    {
        public GraphicsDevice GraphicsDevice { get; } = device;

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
        {
        }
    }

    private readonly record struct LayoutKey(string Text, SpriteFontBase Font, float Width);

    private readonly record struct Line(int Start, int Length, float Width);
}
