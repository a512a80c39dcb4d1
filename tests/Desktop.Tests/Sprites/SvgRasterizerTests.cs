/*
 * Checks how SVG and PNG bytes become premultiplied RGBA pixels, top row first. An SVG is parsed
 * once by the constructor, which fixes its natural size, and is then drawn at a scale; a PNG goes
 * through a single static call that returns both. Tests sample chosen pixels and compare sizes,
 * and unreadable input of either kind must surface as InvalidDataException.
 */
using Microsoft.Xna.Framework;
using PutAway.Engine.Desktop.Sprites;
using SkiaSharp;
using static PutAway.Desktop.Tests.Sprites.SpriteFixtures;

namespace PutAway.Desktop.Tests.Sprites;

public class SvgRasterizerTests
{
    [Theory]
    [InlineData(1f, 64, 32)]
    [InlineData(2.5f, 160, 80)]
    public void Svg_rasterises_at_natural_size_times_scale_with_premultiplied_colours(float scale, int width, int height)
    {
        using var svg = new SvgRasterizer(Bytes(SquareAndCircle));
        var image = svg.Rasterize(scale);

        // Takes natural coordinates, so the same sample points serve both scales: x = 16 reads
        // column 16 at scale 1 and column 40 at 2.5.
        Color At(float x, float y) => PixelAt(image, (int)(x * scale), (int)(y * scale));
        Assert.Equal(new Vector2(64, 32), svg.NaturalSize);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(image.IsPremultiplied);
        Assert.Equal(new Color(0, 0, 255, 255), At(16, 16));
        Assert.Equal(new Color(0, 0, 255, 255), At(3, 16));
        // The square ends at x = 30 and the circle starts at 34, so 31 lies in the gap between
        // them.
        Assert.Equal(Color.Transparent, At(31, 16));
        Assert.Equal(Color.Transparent, At(62, 1));
        var circle = At(48, 16);
        // Half of 255 is 127.5, so rounding either way is accepted.
        Assert.InRange(circle.A, 127, 128);
        // Premultiplied red equals its alpha; unpremultiplied it would still be 255.
        Assert.Equal((circle.A, 0, 0), (circle.R, circle.G, circle.B));
    }

    [Theory]
    [InlineData("""width="64" height="32" """, 64, 32)]
    [InlineData("""viewBox="0 0 40 20" """, 40, 20)]
    [InlineData("""width="64" height="32" viewBox="0 0 128 64" """, 64, 32)]
    [InlineData("""viewBox="10 10 40 20" """, 40, 20)]
    public void Natural_size_comes_from_width_and_height_else_the_viewbox(string rootAttributes, int width, int height)
    {
        // The rectangle reaches from -500 to 500 on both axes, beyond each viewBox used here, so a
        // transparent corner would mean the drawing does not fill the image.
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" {rootAttributes}><rect x="-500" y="-500" width="1000" height="1000" fill="#000"/></svg>""";
        using var rasterizer = new SvgRasterizer(Bytes(svg));
        var image = rasterizer.Rasterize(1);

        Assert.Equal(new Vector2(width, height), rasterizer.NaturalSize);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.All(new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1) },
            corner => Assert.Equal(255, image.AlphaAt(corner.Item1, corner.Item2)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not xml at all")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="10" """)]
    public void Unreadable_svg_throws_invalid_data(string text)
    {
        // Parsing happens in the constructor, so bad input fails there, before anything is drawn.
        Assert.Throws<InvalidDataException>(() => new SvgRasterizer(Bytes(text)));
    }

    [Fact]
    public void Png_decodes_to_premultiplied_rgba_top_row_first()
    {
        // Three different colours in an uneven layout expose a flipped row, a mirrored column or
        // swapped channels.
        var png = Png(3, 2, (x, y) => (x, y) switch
        {
            (0, 0) => new SKColor(255, 0, 0, 128),
            (2, 0) => new SKColor(0, 0, 255, 255),
            _ => new SKColor(0, 255, 0, 255),
        });

        var image = SvgRasterizer.DecodePng(png, 1, out var naturalSize);
        var doubled = SvgRasterizer.DecodePng(png, 2, out var doubledNaturalSize);

        Assert.Equal((3, 2, true), (image.Width, image.Height, image.IsPremultiplied));
        Assert.Equal(new Color(128, 0, 0, 128), PixelAt(image, 0, 0));
        Assert.Equal(new Color(0, 0, 255, 255), PixelAt(image, 2, 0));
        Assert.Equal(new Color(0, 255, 0, 255), PixelAt(image, 2, 1));
        Assert.Equal((6, 4), (doubled.Width, doubled.Height));
        Assert.Equal(new Vector2(3, 2), naturalSize);
        // Scale changes the pixel count only; the natural size stays 3 × 2.
        Assert.Equal(naturalSize, doubledNaturalSize);
        Assert.Throws<InvalidDataException>(() => SvgRasterizer.DecodePng([1, 2, 3], 1, out _));
    }
}
