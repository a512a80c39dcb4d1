using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Desktop.Tests.Rendering;

public sealed class AtlasPageTests
{
    // The page starts full of junk, so a border left unwritten shows up.
    [GpuTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_lands_with_a_border_that_samples_like_its_edge(bool opaque) => GpuSession.Instance.Run(device =>
    {
        using var page = new AtlasPage(device, 16);
        var junk = Enumerable.Repeat((byte)0xAB, 16 * 16 * 4).ToArray();
        page.Texture.SetData(junk);
        const int w = 4, h = 3;
        var pixels = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            pixels[i * 4] = (byte)(10 * i + 5);
            pixels[i * 4 + 1] = (byte)i;
            pixels[i * 4 + 2] = (byte)(200 - i);
            pixels[i * 4 + 3] = opaque ? (byte)255 : (byte)(i % 2 * 255);
        }
        page.TryAdd(new RasterImage(1, 1, [9, 9, 9, 255])); // something before it, so it is not at the origin

        var placed = page.TryAdd(new RasterImage(w, h, pixels))!;

        Assert.Equal(2, page.Live);
        var r = placed.Region;
        var got = new byte[(w + 2) * (h + 2) * 4];
        page.Texture.GetData(0, new Rectangle(r.X - 1, r.Y - 1, w + 2, h + 2), got, 0, got.Length);
        for (var y = -1; y <= h; y++)
        for (var x = -1; x <= w; x++)
        {
            var inside = x >= 0 && x < w && y >= 0 && y < h;
            var from = (Math.Clamp(y, 0, h - 1) * w + Math.Clamp(x, 0, w - 1)) * 4;
            var at = ((y + 1) * (w + 2) + x + 1) * 4;
            var expected = inside || opaque ? pixels.AsSpan(from, 4).ToArray() : new byte[4];
            Assert.True(expected.AsSpan().SequenceEqual(got.AsSpan(at, 4)), $"pixel ({x}, {y})");
        }
    });

    [GpuFact]
    public void Space_of_released_pictures_is_filled_again_without_touching_pictures_still_drawn() => GpuSession.Instance.Run(device =>
    {
        using var page = new AtlasPage(device, 32);
        var a = page.TryAdd(Solid(4, 4, 1))!;
        var b = page.TryAdd(Solid(4, 4, 2))!;
        var c = page.TryAdd(Solid(6, 8, 3))!;

        // Half a shelf freed: its space stays taken, the next picture goes beside the one left.
        page.Remove(a);
        var d = page.TryAdd(Solid(4, 4, 4))!;
        Assert.False(Padded(d.Region).Intersects(Padded(b.Region)));
        Assert.Equal(b.Region.Y, d.Region.Y);

        // A whole shelf freed takes pictures of its height again, from its start.
        page.Remove(b);
        page.Remove(d);
        var e = page.TryAdd(Solid(4, 4, 5))!;
        Assert.Equal(a.Region, e.Region);

        // The bottom shelf freed gives its rows back: a picture too tall for what was left fits now.
        page.Remove(c);
        var f = page.TryAdd(Solid(20, 20, 6))!;
        Assert.Equal(c.Region.Y, f.Region.Y);
        Assert.Equal(2, page.Live);

        AssertHolds(page, e, 5);
        AssertHolds(page, f, 6);
    });

    private static Rectangle Padded(Rectangle r) => new(r.X - 1, r.Y - 1, r.Width + 2, r.Height + 2);

    private static RasterImage Solid(int w, int h, byte value)
    {
        var pixels = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++) (pixels[i * 4], pixels[i * 4 + 3]) = (value, 255);
        return new RasterImage(w, h, pixels);
    }

    private static void AssertHolds(AtlasPage page, SpriteTexture picture, byte value)
    {
        var got = new byte[picture.Region.Width * picture.Region.Height * 4];
        page.Texture.GetData(0, picture.Region, got, 0, got.Length);
        for (var i = 0; i < got.Length; i += 4) Assert.Equal((value, (byte)255), (got[i], got[i + 3]));
    }
}
