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
                case DrawCommandKind.Sprite when command.Sprite?.Texture is SpriteTexture picture:
                    AddScreenQuad(picture.Texture, picture.UvMin, picture.UvMax, command);
                    break;
                case DrawCommandKind.Rect:
                    AddScreenQuad(_white, Vector2.Zero, Vector2.One, command);
                    break;
                case DrawCommandKind.Text:
                    _text.Draw(command, _height);
                    break;
                case DrawCommandKind.ClipPush:
                    PushClip(command.ScreenRect);
                    break;
                case DrawCommandKind.ClipPop:
                    PopClip();
                    break;
            }
        }
    }

    private void AddScreenQuad(Texture2D texture, Vector2 uvMin, Vector2 uvMax, in DrawCommand command)
    {
        if (command.Color.A == 0) return;
        var r = command.ScreenRect;
        Vector2 bl = new(r.Left, r.Bottom), br = new(r.Right, r.Bottom), tl = new(r.Left, r.Top), tr = new(r.Right, r.Top);
        if (command.ScreenRotation != 0)
        {
            var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(command.ScreenRotation));
            var c = r.Center;
            bl = Rotate(bl); br = Rotate(br); tl = Rotate(tl); tr = Rotate(tr);
            Vector2 Rotate(Vector2 p) => c + new Vector2((p.X - c.X) * cos - (p.Y - c.Y) * sin, (p.X - c.X) * sin + (p.Y - c.Y) * cos);
        }
        var (uv0, uv1) = Uvs(uvMin, uvMax, command.FlipX, command.FlipY);
        _batch.Add(_spriteEffect, texture, bl, br, tl, tr, uv0, uv1, Premultiply(command.Color));
    }

    private void PushClip(RectangleF rect)
    {
        _batch.Flush();
        // The scissor rectangle counts rows from the top.
        var x0 = (int)MathF.Floor(rect.Left);
        var x1 = (int)MathF.Ceiling(rect.Right);
        var top = (int)MathF.Floor(_height - rect.Top);
        var bottom = (int)MathF.Ceiling(_height - rect.Bottom);
        var clip = new Rectangle(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
        clip = Rectangle.Intersect(clip, _clips.Count > 0 ? _clips.Peek() : new Rectangle(0, 0, _width, _height));
        _clips.Push(clip);
        ApplyClip();
    }

    private void PopClip()
    {
        if (_clips.Count == 0) return;
        _batch.Flush();
        _clips.Pop();
        ApplyClip();
    }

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
