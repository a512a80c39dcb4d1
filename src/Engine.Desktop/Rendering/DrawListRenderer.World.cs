using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Desktop.Rendering;

public sealed partial class DrawListRenderer
{
    private void DrawWorld(DrawList list)
    {
        _world.Clear();
        foreach (var command in list.World)
        {
            if (command.Sprite?.Texture is not SpriteTexture picture) continue;
            if (command.Kind == DrawCommandKind.Mask)
            {
                if (WorldQuad(picture, command, list.WorldToScreen, Color.White, out var mask))
                    _world.Add(new QuadRuns.Quad(mask, _maskEffect, _states.NoColor, _states.MaskWrite(command.StencilRef), false));
                continue;
            }
            // Nothing shows through a fully transparent tint, and sprites never write the stencil.
            if (command.Kind != DrawCommandKind.Sprite || command.Color.A == 0) continue;
            var stencil = command.MaskInteraction switch
            {
                SpriteMaskInteraction.VisibleInsideMask => _states.MaskTest(true, command.StencilRef),
                SpriteMaskInteraction.VisibleOutsideMask => _states.MaskTest(false, command.StencilRef),
                _ => DepthStencilState.None,
            };
            if (!WorldQuad(picture, command, list.WorldToScreen, Premultiply(command.Color), out var quad)) continue;
            var opaque = Opaque(picture, command.Color);
            _world.Add(new QuadRuns.Quad(quad, _spriteEffect, opaque ? BlendState.Opaque : BlendState.AlphaBlend, stencil, opaque));
        }
        _world.Order();
        for (var i = 0; i < _world.Count; i++)
        {
            ref readonly var q = ref _world[i];
            SetStates(q.Blend, q.Stencil);
            _batch.Add(q.Effect, q.Corners.Texture, q.Corners.Bl, q.Corners.Br, q.Corners.Tl, q.Corners.Tr, q.Corners.Uv0, q.Corners.Uv1, q.Corners.Color);
        }
        _batch.Flush();
    }

    // Blending an opaque, untinted picture changes nothing and filling without it is cheaper, but only for one
    // of half the screen or more (a background): for small pictures the extra state change costs more.
    private bool Opaque(SpriteTexture picture, Color tint) =>
        picture.Opaque && tint.A == 255 && (long)picture.Region.Width * picture.Region.Height * 2 >= (long)_width * _height;

    // The corners go through the full 3D matrix, so a picture turned about x comes out foreshortened. False when
    // nothing of the picture is visible.
    private static bool WorldQuad(SpriteTexture picture, in DrawCommand command, in Matrix worldToScreen, Color color, out QuadRuns.Corners corners)
    {
        var m = command.World * worldToScreen;
        var origin = new Vector2(m.M41, m.M42);
        var right = new Vector2(m.M11, m.M12);
        var up = new Vector2(m.M21, m.M22);
        Vector2 uv0, uv1;
        if (command.UvRect != Vector4.Zero)
            (uv0, uv1) = PartUvs(picture.UvMin, picture.UvMax, command.UvRect);
        else if (picture.Visible == SpriteTexture.Whole)
            (uv0, uv1) = Uvs(picture.UvMin, picture.UvMax, command.FlipX, command.FlipY);
        else if (picture.Visible == Vector4.Zero)
        {
            corners = default;
            return false;
        }
        else
        {
            // Only the part with visible pixels: the same picture with less to fill.
            (var q, uv0, uv1) = Trim(picture.Visible, picture.UvMin, picture.UvMax, command.FlipX, command.FlipY);
            origin += right * q.X + up * q.Y;
            right *= q.Z - q.X;
            up *= q.W - q.Y;
        }
        corners = new QuadRuns.Corners(picture.Texture, origin, origin + right, origin + up, origin + right + up, uv0, uv1, color);
        return true;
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
