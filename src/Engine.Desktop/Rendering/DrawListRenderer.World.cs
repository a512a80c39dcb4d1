using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Desktop.Rendering;

public sealed partial class DrawListRenderer
{
    private void DrawWorld(DrawList list)
    {
        foreach (var command in list.World)
        {
            if (command.Sprite?.Texture is not Texture2D texture) continue;
            if (command.Kind == DrawCommandKind.Mask)
            {
                SetStates(_states.NoColor, _states.MaskWrite(command.StencilRef));
                AddWorldQuad(_maskEffect, texture, command, list.WorldToScreen, Color.White);
                continue;
            }
            if (command.Kind != DrawCommandKind.Sprite) continue;
            var stencil = command.MaskInteraction switch
            {
                SpriteMaskInteraction.VisibleInsideMask => _states.MaskTest(true, command.StencilRef),
                SpriteMaskInteraction.VisibleOutsideMask => _states.MaskTest(false, command.StencilRef),
                _ => DepthStencilState.None,
            };
            SetStates(BlendState.AlphaBlend, stencil);
            AddWorldQuad(_spriteEffect, texture, command, list.WorldToScreen, Premultiply(command.Color));
        }
        _batch.Flush();
    }

    // The corners go through the full 3D matrix, so a picture turned about x comes out foreshortened.
    private void AddWorldQuad(Effect effect, Texture2D texture, in DrawCommand command, in Matrix worldToScreen, Color color)
    {
        var m = command.World * worldToScreen;
        var origin = new Vector2(m.M41, m.M42);
        var right = new Vector2(m.M11, m.M12);
        var up = new Vector2(m.M21, m.M22);
        var (uv0, uv1) = Uvs(command.FlipX, command.FlipY);
        _batch.Add(effect, texture, origin, origin + right, origin + up, origin + right + up, uv0, uv1, color);
    }

    /// <summary>Texture coordinates of the bottom-left and top-right corners (the texture's top row is v = 0).</summary>
    private static (Vector2 BottomLeft, Vector2 TopRight) Uvs(bool flipX, bool flipY)
    {
        var u0 = flipX ? 1f : 0f;
        var vBottom = flipY ? 0f : 1f;
        return (new Vector2(u0, vBottom), new Vector2(1f - u0, 1f - vBottom));
    }
}
