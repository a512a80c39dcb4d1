using Microsoft.Xna.Framework.Graphics;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// Quads of one frame (the world, or the interface between two clip changes), put into as few runs of the same
/// texture, effect and states as the draw order allows: a quad joins an earlier run of its kind when it overlaps nothing drawn since, so every pixel still
/// sees the same quads in the same order. Reused from frame to frame without allocating once grown.
/// </summary>
internal sealed class QuadRuns
{
    // How many runs back a quad looks for one to join; past that it starts a run of its own.
    private const int LookBack = 16;

    private Quad[] _quads = new Quad[256];
    private int[] _next = new int[256];
    private int[] _order = new int[256];
    private Run[] _runs = new Run[64];
    private int _count;
    private int _runCount;

    public int Count => _count;

    /// <summary>Runs the last <see cref="Order"/> made.</summary>
    public int RunCount => _runCount;

    public void Clear() => _count = 0;

    public void Add(in Quad quad)
    {
        if (_count == _quads.Length)
        {
            Array.Resize(ref _quads, _count * 2);
            Array.Resize(ref _next, _count * 2);
            Array.Resize(ref _order, _count * 2);
        }
        _quads[_count++] = quad;
    }

    /// <summary>The quad drawn <paramref name="i"/>-th once <see cref="Order"/> has run.</summary>
    public ref readonly Quad this[int i] => ref _quads[_order[i]];

    public void Order()
    {
        _runCount = 0;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var q = ref _quads[i];
            _next[i] = -1;
            var bounds = q.Corners.Bounds();
            var join = -1;
            for (var r = _runCount - 1; r >= 0 && r >= _runCount - LookBack; r--)
            {
                ref var run = ref _runs[r];
                if (run.Takes(q)) { join = r; break; }
                if (run.Overlaps(bounds)) break;
            }
            if (join < 0)
            {
                if (_runCount == _runs.Length) Array.Resize(ref _runs, _runCount * 2);
                _runs[_runCount++] = new Run(q, bounds, i);
                continue;
            }
            ref var target = ref _runs[join];
            _next[target.Last] = i;
            target.Last = i;
            target.Grow(bounds);
        }
        var n = 0;
        for (var r = 0; r < _runCount; r++)
            for (var i = _runs[r].First; i >= 0; i = _next[i])
                _order[n++] = i;
    }

    /// <summary>Where a quad lies on screen and what it samples.</summary>
    public readonly record struct Corners(Texture2D Texture, Vector2 Bl, Vector2 Br, Vector2 Tl, Vector2 Tr, Vector2 Uv0, Vector2 Uv1, Color Color)
    {
        /// <summary>Left, bottom, right, top of the corners.</summary>
        public Vector4 Bounds() => new(
            MathF.Min(MathF.Min(Bl.X, Br.X), MathF.Min(Tl.X, Tr.X)),
            MathF.Min(MathF.Min(Bl.Y, Br.Y), MathF.Min(Tl.Y, Tr.Y)),
            MathF.Max(MathF.Max(Bl.X, Br.X), MathF.Max(Tl.X, Tr.X)),
            MathF.Max(MathF.Max(Bl.Y, Br.Y), MathF.Max(Tl.Y, Tr.Y)));
    }

    /// <summary>
    /// A quad with the states it is drawn with. <paramref name="Opaque"/>: every pixel it fills is opaque, so it
    /// may be blended too, with the same result.
    /// </summary>
    public readonly record struct Quad(Corners Corners, Effect Effect, BlendState Blend, DepthStencilState Stencil, bool Opaque);

    private struct Run(in Quad first, Vector4 bounds, int index)
    {
        private readonly Effect _effect = first.Effect;
        private readonly Texture2D _texture = first.Corners.Texture;
        private readonly BlendState _blend = first.Blend;
        private readonly DepthStencilState _stencil = first.Stencil;
        private Vector4 _bounds = bounds;
        public readonly int First = index;
        public int Last = index;

        public readonly bool Takes(in Quad q) =>
            ReferenceEquals(q.Corners.Texture, _texture) && ReferenceEquals(q.Effect, _effect) && ReferenceEquals(q.Stencil, _stencil)
            && (ReferenceEquals(q.Blend, _blend) || (q.Opaque && ReferenceEquals(_blend, BlendState.AlphaBlend)));

        // Touching counts: a quad whose edge meets the run's is kept in order, whatever the rasteriser makes of it.
        public readonly bool Overlaps(Vector4 b) => b.X <= _bounds.Z && b.Z >= _bounds.X && b.Y <= _bounds.W && b.W >= _bounds.Y;

        public void Grow(Vector4 b) => _bounds = new Vector4(MathF.Min(_bounds.X, b.X), MathF.Min(_bounds.Y, b.Y), MathF.Max(_bounds.Z, b.Z), MathF.Max(_bounds.W, b.W));
    }
}
