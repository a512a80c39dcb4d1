using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Desktop.Rendering;

public sealed partial class DrawListRenderer
{
    private void DrawWorld(DrawList list)
    {
        foreach (var command in list.World)
        {
            if (command.Sprite?.Texture is not SpriteTexture picture) continue;
            if (command.Kind == DrawCommandKind.Mask)
            {
                SetStates(_states.NoColor, _states.MaskWrite(command.StencilRef));
                AddWorldQuad(_maskEffect, picture, command, list.WorldToScreen, Color.White);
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
            AddWorldQuad(_spriteEffect, picture, command, list.WorldToScreen, Premultiply(command.Color));
        }
        _batch.Flush();
    }

    // The corners go through the full 3D matrix, so a picture turned about x comes out foreshortened.
    private void AddWorldQuad(Effect effect, SpriteTexture picture, in DrawCommand command, in Matrix worldToScreen, Color color)
    {
        var m = command.World * worldToScreen;
        var origin = new Vector2(m.M41, m.M42);
        var right = new Vector2(m.M11, m.M12);
        var up = new Vector2(m.M21, m.M22);
        var (uv0, uv1) = command.UvRect == Vector4.Zero
            ? Uvs(picture.UvMin, picture.UvMax, command.FlipX, command.FlipY)
            : PartUvs(picture.UvMin, picture.UvMax, command.UvRect);
        _batch.Add(effect, picture.Texture, origin, origin + right, origin + up, origin + right + up, uv0, uv1, color);
    }

    /// <summary>Texture coordinates of a part of a picture given in unit-quad fractions (y up).</summary>
    private static (Vector2 BottomLeft, Vector2 TopRight) PartUvs(Vector2 min, Vector2 max, Vector4 part)
    {
        var size = max - min;
        return (new Vector2(min.X + size.X * part.X, min.Y + size.Y * (1f - part.Y)),
            new Vector2(min.X + size.X * part.Z, min.Y + size.Y * (1f - part.W)));
    }

    /// <summary>
    /// Texture coordinates of the bottom-left and top-right corners of a picture whose region spans
    /// <paramref name="min"/> (top-left) to <paramref name="max"/>; the texture's top row is v = 0.
    /// </summary>
    private static (Vector2 BottomLeft, Vector2 TopRight) Uvs(Vector2 min, Vector2 max, bool flipX, bool flipY)
    {
        var (left, right) = flipX ? (max.X, min.X) : (min.X, max.X);
        var (bottom, top) = flipY ? (min.Y, max.Y) : (max.Y, min.Y);
        return (new Vector2(left, bottom), new Vector2(right, top));
    }
}
