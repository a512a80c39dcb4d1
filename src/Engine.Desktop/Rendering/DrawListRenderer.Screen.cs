/*
 * Turns the screen-space commands of a draw list into quads, gathered in _screen and handed to
 * _batch at each clip change and at the end of the list. Draw calls DrawScreen after the world and
 * sets the blend and stencil states first, so only the scissor state changes here. Gathered quads
 * must reach the batch, and the batch must be flushed, before the top of _clips changes, or they
 * would be cut by the wrong rectangle.
 */
using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Desktop.Rendering;

public sealed partial class DrawListRenderer
{
    private void DrawScreen(List<DrawCommand> commands)
    {
        foreach (var command in commands)
        {
            switch (command.Kind)
            {
                // Must come before the plain sprite case, which would match the same commands. A
                // sprite whose texture is not a SpriteTexture matches neither and is skipped.
                case DrawCommandKind.Sprite when command.Sprite?.Texture is SpriteTexture picture && command.SliceBorder != Vector4.Zero:
                    AddNineSlice(picture, command);
                    break;
                case DrawCommandKind.Sprite when command.Sprite?.Texture is SpriteTexture picture:
                    AddScreenQuad(picture.Texture, picture.UvMin, picture.UvMax, picture.Visible, command);
                    break;
                case DrawCommandKind.Rect:
                    AddScreenQuad(_white, Vector2.Zero, Vector2.One, SpriteTexture.Whole, command);
                    break;
                case DrawCommandKind.Text:
                    _text.Draw(command, _height);
                    break;
                case DrawCommandKind.ClipPush:
                    DrawScreenRuns();
                    PushClip(command.ScreenRect);
                    break;
                case DrawCommandKind.ClipPop:
                    DrawScreenRuns();
                    PopClip();
                    break;
            }
        }
        // Each list is ordered on its own, so a label never joins a run of the interface drawn
        // before it.
        DrawScreenRuns();
    }

    // What was gathered since the last clip change, in runs as the draw order allows.
    private void DrawScreenRuns()
    {
        // The indexer reads the positions Order writes, so this has to follow the last Add and
        // precede the loop.
        _screen.Order();
        for (var i = 0; i < _screen.Count; i++)
        {
            ref readonly var q = ref _screen[i];
            // Blend and stencil are not applied from the quad: AddScreen stores the same pair that
            // Draw has already set.
            _batch.Add(q.Effect, q.Corners.Texture, q.Corners.Bl, q.Corners.Br, q.Corners.Tl, q.Corners.Tr, q.Corners.Uv0, q.Corners.Uv1, q.Corners.Color);
        }
        _screen.Clear();
    }

    private void AddScreen(Texture2D texture, Vector2 bl, Vector2 br, Vector2 tl, Vector2 tr, Vector2 uv0, Vector2 uv1, Color color) =>
        _screen.Add(new QuadRuns.Quad(new QuadRuns.Corners(texture, bl, br, tl, tr, uv0, uv1, color), _spriteEffect, BlendState.AlphaBlend, DepthStencilState.None, false));

    /// <summary>
    /// The visible fractions are left, bottom, right, top: Whole skips trimming and zero draws
    /// nothing.
    /// </summary>
    private void AddScreenQuad(Texture2D texture, Vector2 uvMin, Vector2 uvMax, Vector4 visible, in DrawCommand command)
    {
        if (command.Color.A == 0) return;
        var r = command.ScreenRect;
        if (visible != SpriteTexture.Whole)
        {
            if (visible == Vector4.Zero) return;
            // Taken before trimming, so a rotated picture still turns about the middle of its full
            // rectangle.
            var c0 = r.Center;
            (var q, uvMin, uvMax) = Trim(visible, uvMin, uvMax, command.FlipX, command.FlipY);
            // With left 10, width 100 and visible fractions 0.25 to 0.75 across, the quad starts
            // at 35 and is 50 wide.
            r = new RectangleF(r.Left + r.Width * q.X, r.Bottom + r.Height * q.Y, r.Width * (q.Z - q.X), r.Height * (q.W - q.Y));
            AddScreenCorners(texture, r, c0, uvMin, uvMax, command);
            return;
        }
        var (uv0, uv1) = Uvs(uvMin, uvMax, command.FlipX, command.FlipY);
        AddScreenCorners(texture, r, r.Center, uv0, uv1, command);
    }

    // Corners of a screen rectangle turned about the centre of the rectangle the command gave.
    private void AddScreenCorners(Texture2D texture, RectangleF r, Vector2 c, Vector2 uv0, Vector2 uv1, in DrawCommand command)
    {
        Vector2 bl = new(r.Left, r.Bottom), br = new(r.Right, r.Bottom), tl = new(r.Left, r.Top), tr = new(r.Right, r.Top);
        if (command.ScreenRotation != 0)
        {
            // Degrees, counterclockwise because y points up: at 90 a point right of the centre
            // ends above it.
            var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(command.ScreenRotation));
            bl = Rotate(bl); br = Rotate(br); tl = Rotate(tl); tr = Rotate(tr);
            Vector2 Rotate(Vector2 p) => c + new Vector2((p.X - c.X) * cos - (p.Y - c.Y) * sin, (p.X - c.X) * sin + (p.Y - c.Y) * cos);
        }
        AddScreen(texture, bl, br, tl, tr, uv0, uv1, Premultiply(command.Color));
    }

    /// <summary>Nine quads: fixed corners, edges stretched along one axis, the middle stretched both ways.</summary>
    private void AddNineSlice(SpriteTexture picture, in DrawCommand command)
    {
        if (command.Color.A == 0) return;
        var sprite = command.Sprite!;
        var r = command.ScreenRect;
        var b = command.SliceBorder;
        var scale = command.SliceScale > 0 ? command.SliceScale : 1f;
        // Corners shrink together when the rectangle is smaller than two borders.
        var fit = MathF.Min(1f, MathF.Min(r.Width / MathF.Max(1e-3f, (b.X + b.Z) * scale), r.Height / MathF.Max(1e-3f, (b.Y + b.W) * scale)));
        // Borders of 20 and 20 at scale 1 in a width of 30 give a fit of 0.75, so each is drawn 15
        // wide and the middle column has no width left.
        var s = scale * fit;
        Span<float> xs = [r.Left, r.Left + b.X * s, r.Right - b.Z * s, r.Right];
        Span<float> ys = [r.Bottom, r.Bottom + b.Y * s, r.Top - b.W * s, r.Top];
        // At least 1, so an empty sprite size cannot cause a division by zero below.
        var w = (float)Math.Max(1, sprite.PixelWidth);
        var h = (float)Math.Max(1, sprite.PixelHeight);
        // Borders are sprite pixels here, without the scale: a shrunken corner still samples its
        // whole border. A border of 10 in a width of 40 ends at 0.25.
        Span<float> us = [0f, b.X / w, 1f - b.Z / w, 1f];
        // Texture rows run from the top: v 0 is the top edge.
        Span<float> vs = [1f, 1f - b.Y / h, b.W / h, 0f];
        var uvSize = picture.UvMax - picture.UvMin;
        var color = Premultiply(command.Color);
        for (var iy = 0; iy < 3; iy++)
        for (var ix = 0; ix < 3; ix++)
        {
            // Drops cells without area, such as those of a zero border or a squeezed-out middle.
            if (xs[ix + 1] <= xs[ix] || ys[iy + 1] <= ys[iy]) continue;
            Vector2 bl = new(xs[ix], ys[iy]), br = new(xs[ix + 1], ys[iy]), tl = new(xs[ix], ys[iy + 1]), tr = new(xs[ix + 1], ys[iy + 1]);
            // Fractions of the picture become coordinates within its own region of the texture.
            var uv0 = picture.UvMin + new Vector2(us[ix], vs[iy]) * uvSize;
            var uv1 = picture.UvMin + new Vector2(us[ix + 1], vs[iy + 1]) * uvSize;
            AddScreen(picture.Texture, bl, br, tl, tr, uv0, uv1, color);
        }
    }

    private void PushClip(RectangleF rect)
    {
        _batch.Flush();
        // The scissor rectangle counts rows from the top.
        var x0 = (int)MathF.Floor(rect.Left);
        // Edges round outward, so partly covered pixels stay inside: 10.3 to 20.2 becomes 10 to
        // 21.
        var x1 = (int)MathF.Ceiling(rect.Right);
        var top = (int)MathF.Floor(_height - rect.Top);
        var bottom = (int)MathF.Ceiling(_height - rect.Bottom);
        var clip = new Rectangle(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
        // Each entry is already cut by the one beneath it, so intersecting with the top alone
        // covers all outer clips.
        clip = Rectangle.Intersect(clip, _clips.Count > 0 ? _clips.Peek() : new Rectangle(0, 0, _width, _height));
        _clips.Push(clip);
        ApplyClip();
    }

    private void PopClip()
    {
        // A pop without a matching push is ignored.
        if (_clips.Count == 0) return;
        _batch.Flush();
        _clips.Pop();
        ApplyClip();
    }

    /// <summary>
    /// Callers flush first, since the batch draws with whatever scissor is set at that time.
    /// </summary>
    private void ApplyClip()
    {
        if (_clips.Count == 0)
        {
            _device.RasterizerState = _states.Plain;
            return;
        }
        _device.ScissorRectangle = _clips.Peek();
        _device.RasterizerState = _states.Clipped;
    }
}
