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
            SetStates(Blend(picture, command.Color), stencil);
            AddWorldQuad(_spriteEffect, picture, command, list.WorldToScreen, Premultiply(command.Color));
        }
        _batch.Flush();
    }

    // Blending an opaque, untinted picture changes nothing and filling without it is cheaper, but only for one
    // of half the screen or more (a background), and only where the run of quads breaks anyway: splitting a
    // run of one atlas page, or switching states for small pictures, costs more than it saves.
    private BlendState Blend(SpriteTexture picture, Color tint)
    {
        if (!picture.Opaque || tint.A != 255 || (long)picture.Region.Width * picture.Region.Height * 2 < (long)_width * _height)
            return BlendState.AlphaBlend;
        return ReferenceEquals(_currentBlend, BlendState.Opaque) || _batch.Breaks(_spriteEffect, picture.Texture)
            ? BlendState.Opaque
            : BlendState.AlphaBlend;
    }

    // The corners go through the full 3D matrix, so a picture turned about x comes out foreshortened.
    private void AddWorldQuad(Effect effect, SpriteTexture picture, in DrawCommand command, in Matrix worldToScreen, Color color)
    {
        var m = command.World * worldToScreen;
        var origin = new Vector2(m.M41, m.M42);
        var right = new Vector2(m.M11, m.M12);
        var up = new Vector2(m.M21, m.M22);
        if (command.UvRect != Vector4.Zero)
        {
            var (p0, p1) = PartUvs(picture.UvMin, picture.UvMax, command.UvRect);
            _batch.Add(effect, picture.Texture, origin, origin + right, origin + up, origin + right + up, p0, p1, color);
            return;
        }
        var visible = picture.Visible;
        if (visible == SpriteTexture.Whole)
        {
            var (uv0, uv1) = Uvs(picture.UvMin, picture.UvMax, command.FlipX, command.FlipY);
            _batch.Add(effect, picture.Texture, origin, origin + right, origin + up, origin + right + up, uv0, uv1, color);
            return;
        }
        if (visible == Vector4.Zero) return;
        // Only the part with visible pixels: the same picture with less to fill.
        var (q, t0, t1) = Trim(visible, picture.UvMin, picture.UvMax, command.FlipX, command.FlipY);
        origin += right * q.X + up * q.Y;
        right *= q.Z - q.X;
        up *= q.W - q.Y;
        _batch.Add(effect, picture.Texture, origin, origin + right, origin + up, origin + right + up, t0, t1, color);
    }

    /// <summary>
    /// The quad fractions (left, bottom, right, top) a picture's visible part covers once flipped, with the
    /// texture coordinates of their bottom-left and top-right corners.
    /// </summary>
    private static (Vector4 Quad, Vector2 BottomLeft, Vector2 TopRight) Trim(Vector4 visible, Vector2 min, Vector2 max, bool flipX, bool flipY)
    {
        var (uv0, uv1) = PartUvs(min, max, visible);
        var quad = visible;
        if (flipX)
        {
            quad.X = 1f - visible.Z;
            quad.Z = 1f - visible.X;
            (uv0.X, uv1.X) = (uv1.X, uv0.X);
        }
        if (flipY)
        {
            quad.Y = 1f - visible.W;
            quad.W = 1f - visible.Y;
            (uv0.Y, uv1.Y) = (uv1.Y, uv0.Y);
        }
        return (quad, uv0, uv1);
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
