/*
 * Holds the fixed blend and rasterizer states and builds stencil states on demand, keeping them
 * until Dispose. The renderer and QuadRuns compare states by reference, so equal requests must
 * return the same object, or runs would split and the batch would flush needlessly.
 */
using Microsoft.Xna.Framework.Graphics;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>The device states the renderer switches between, made once.</summary>
internal sealed class RenderStates : IDisposable
{
    private readonly Dictionary<(CompareFunction, StencilOperation, int), DepthStencilState> _stencil = new();

    /// <summary>
    /// Masks drawn with this change the stencil but leave the colours alone.
    /// </summary>
    public readonly BlendState NoColor = new() { Name = "NoColor", ColorWriteChannels = ColorWriteChannels.None };
    /// <summary>
    /// No culling, so a quad mirrored or turned by its matrix is still drawn.
    /// </summary>
    public readonly RasterizerState Plain = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    public readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>Writes <paramref name="reference"/> wherever something is drawn.</summary>
    public DepthStencilState MaskWrite(int reference) => Get(CompareFunction.Always, StencilOperation.Replace, reference);

    /// <summary>Passes where the stencil equals (inside) or differs from (outside) <paramref name="reference"/>.</summary>
    public DepthStencilState MaskTest(bool inside, int reference) =>
        Get(inside ? CompareFunction.Equal : CompareFunction.NotEqual, StencilOperation.Keep, reference);

    private DepthStencilState Get(CompareFunction function, StencilOperation pass, int reference)
    {
        // Two masks with reference 3 share one state, while testing inside them uses another,
        // keyed by Equal, Keep and 3.
        if (_stencil.TryGetValue((function, pass, reference), out var state)) return state;
        state = new DepthStencilState
        {
            DepthBufferEnable = false,
            DepthBufferWriteEnable = false,
            StencilEnable = true,
            StencilFunction = function,
            StencilPass = pass,
            StencilFail = StencilOperation.Keep,
            StencilDepthBufferFail = StencilOperation.Keep,
            ReferenceStencil = reference,
            StencilMask = 0xFF,
            StencilWriteMask = 0xFF,
        };
        // Stored under the full key, so the dictionary grows by one state per distinct
        // combination.
        _stencil[(function, pass, reference)] = state;
        return state;
    }

    public void Dispose()
    {
        NoColor.Dispose();
        Plain.Dispose();
        Clipped.Dispose();
        foreach (var s in _stencil.Values) s.Dispose();
        _stencil.Clear();
    }
}
