using Microsoft.Xna.Framework.Graphics;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// Collects textured quads in screen pixels (origin bottom-left, y up) and draws runs that share a texture in
/// one call. The caller sets the device states and flushes before changing them.
/// </summary>
internal sealed class QuadBatch
{
    private const int MaxQuads = 2048;
    private readonly GraphicsDevice _device;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private int _quads;
    private Texture2D? _texture;
    private Effect? _effect;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            _indices[i] = v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)(v + 2);
            _indices[i + 4] = (short)(v + 1);
            _indices[i + 5] = (short)(v + 3);
        }
    }

    /// <summary>Draw calls made since the last <see cref="ResetStats"/>.</summary>
    public int DrawCalls { get; private set; }

    public void ResetStats() => DrawCalls = 0;

    /// <summary>True when a quad of this texture and effect would start a new draw call.</summary>
    public bool Breaks(Effect effect, Texture2D texture) =>
        _quads == 0 || !ReferenceEquals(texture, _texture) || !ReferenceEquals(effect, _effect);

    /// <summary>
    /// Adds a quad. Corners are bottom-left, bottom-right, top-left, top-right; the texture's top row goes to the
    /// top edge unless the v coordinates say otherwise. <paramref name="color"/> must be premultiplied.
    /// </summary>
    public void Add(Effect effect, Texture2D texture, Vector2 bl, Vector2 br, Vector2 tl, Vector2 tr,
        Vector2 uvBottomLeft, Vector2 uvTopRight, Color color)
    {
        if (_quads == MaxQuads || !ReferenceEquals(texture, _texture) || !ReferenceEquals(effect, _effect)) Flush();
        _texture = texture;
        _effect = effect;
        var i = _quads * 4;
        _vertices[i] = new VertexPositionColorTexture(new Vector3(bl, 0), color, uvBottomLeft);
        _vertices[i + 1] = new VertexPositionColorTexture(new Vector3(br, 0), color, new Vector2(uvTopRight.X, uvBottomLeft.Y));
        _vertices[i + 2] = new VertexPositionColorTexture(new Vector3(tl, 0), color, new Vector2(uvBottomLeft.X, uvTopRight.Y));
        _vertices[i + 3] = new VertexPositionColorTexture(new Vector3(tr, 0), color, uvTopRight);
        _quads++;
    }

    public void Flush()
    {
        if (_quads == 0 || _texture == null || _effect == null)
        {
            _quads = 0;
            return;
        }
        switch (_effect)
        {
            case BasicEffect basic: basic.Texture = _texture; break;
            case AlphaTestEffect alpha: alpha.Texture = _texture; break;
        }
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        DrawCalls++;
        _quads = 0;
    }
}
