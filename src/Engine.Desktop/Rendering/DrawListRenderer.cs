using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> onto whatever the device is drawing to (the back buffer or a render target of
/// the list's screen size with <see cref="DepthFormat.Depth24Stencil8"/>): the world with its masks through the
/// stencil buffer, then the UI (clips through the scissor rectangle, nested clips intersect), then the labels.
/// Textures are premultiplied and so are tints. Sprites whose texture is not ready are skipped. Main thread only.
/// </summary>
public sealed partial class DrawListRenderer : IDisposable
{
    /// <summary>A mask pixel counts where its alpha is above this (0–255).</summary>
    public const int MaskAlphaCutoff = 50;

    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly BasicEffect _spriteEffect;
    private readonly AlphaTestEffect _maskEffect;
    private readonly RenderStates _states = new();
    private readonly TextRenderer _text;
    private readonly Texture2D _white;
    private readonly Stack<Rectangle> _clips = new();
    private readonly QuadRuns _world = new();
    private readonly QuadRuns _screen = new();
    private DepthStencilState? _currentStencil;
    private BlendState? _currentBlend;
    private int _width, _height;

    public DrawListRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        _batch = new QuadBatch(device);
        _spriteEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _maskEffect = new AlphaTestEffect(device)
        {
            VertexColorEnabled = true,
            AlphaFunction = CompareFunction.Greater,
            ReferenceAlpha = MaskAlphaCutoff,
        };
        _white = new Texture2D(device, 1, 1);
        _white.SetData(new[] { Color.White });
        Fonts = fonts;
        _text = new TextRenderer(device, _screen, _spriteEffect, fonts);
    }

    public FontLibrary Fonts { get; }

    /// <summary>Draw calls of the last <see cref="Draw"/>.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Fonts drawn so far whose glyphs are still being made ahead (see <see cref="WarmUpText"/>).</summary>
    public int FontsToWarm => _text.FontsToWarm;

    /// <summary>Makes glyphs ahead for the font sizes drawn so far, until <paramref name="budget"/> is spent.</summary>
    public void WarmUpText(TimeSpan budget) => _text.WarmUp(budget);

    /// <summary>Size in pixels a text takes, laid out as a text command would be (width 0 = unlimited).</summary>
    public Vector2 MeasureText(string text, float fontSize, bool bold, float width, bool wordWrap) =>
        _text.Measure(text, fontSize, bold, width, wordWrap);

    /// <summary>Clears to the list's colour and draws it all.</summary>
    public void Draw(DrawList list)
    {
        _width = Math.Max(1, list.ScreenWidth);
        _height = Math.Max(1, list.ScreenHeight);
        _batch.ResetStats();
        _device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, list.ClearColor, 1f, 0);
        var projection = Matrix.CreateOrthographicOffCenter(0, _width, 0, _height, -1, 1);
        _spriteEffect.World = _spriteEffect.View = Matrix.Identity;
        _spriteEffect.Projection = projection;
        _maskEffect.World = _maskEffect.View = Matrix.Identity;
        _maskEffect.Projection = projection;

        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.RasterizerState = _states.Plain;
        _currentStencil = null;
        _currentBlend = null;
        _clips.Clear();

        DrawWorld(list);
        SetStates(BlendState.AlphaBlend, DepthStencilState.None);
        DrawScreen(list.Ui);
        DrawScreen(list.Labels);
        _batch.Flush();
        if (_clips.Count > 0)
        {
            _clips.Clear();
            _device.RasterizerState = _states.Plain;
        }
        LastDrawCalls = _batch.DrawCalls;
    }

    /// <summary>A tint as a premultiplied vertex colour.</summary>
    public static Color Premultiply(Color c) =>
        c.A == 255 ? c : new Color(c.R * c.A / 255, c.G * c.A / 255, c.B * c.A / 255, (int)c.A);

    private void SetStates(BlendState blend, DepthStencilState stencil)
    {
        if (ReferenceEquals(blend, _currentBlend) && ReferenceEquals(stencil, _currentStencil)) return;
        _batch.Flush();
        _device.BlendState = _currentBlend = blend;
        _device.DepthStencilState = _currentStencil = stencil;
    }

    public void Dispose()
    {
        _spriteEffect.Dispose();
        _maskEffect.Dispose();
        _white.Dispose();
        _states.Dispose();
    }
}
