/*
 * Checks the visible bounds and the opacity that a raster image reports, using small pictures
 * built from nothing but alpha digits.
 */
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Desktop.Tests.Sprites;

public sealed class RasterImageTests
{
    // Rows of alpha values, top row first.
    [Theory]
    [InlineData(new[] { "000", "000" }, 0, 0, 0, 0, false)]
    [InlineData(new[] { "FFF", "FFF" }, 0, 0, 3, 2, true)]
    [InlineData(new[] { "FFF", "F8F" }, 0, 0, 3, 2, false)]
    [InlineData(new[] { "0000", "0010", "0000" }, 2, 1, 1, 1, false)]
    [InlineData(new[] { "1000", "0000", "0001" }, 0, 0, 4, 3, false)]
    [InlineData(new[] { "0000", "0F00", "00F0" }, 1, 1, 2, 2, false)]
    public void Visible_bounds_and_opacity_follow_alpha(string[] rows, int x, int y, int w, int h, bool opaque)
    {
        var width = rows[0].Length;
        var pixels = new byte[width * rows.Length * 4];
        // Each hex digit becomes an alpha byte through times 17, so 0 gives 0, 1 gives 17, 8 gives
        // 136 and F gives 255. Colour bytes stay zero, which leaves alpha as the only input that
        // can move the bounds.
        for (var r = 0; r < rows.Length; r++)
        for (var c = 0; c < width; c++)
            pixels[(r * width + c) * 4 + 3] = (byte)(Convert.ToInt32(rows[r][c].ToString(), 16) * 17);

        var image = new RasterImage(width, rows.Length, pixels);

        Assert.Equal(new Rectangle(x, y, w, h), image.VisibleBounds);
        Assert.Equal(opaque, image.IsOpaque);
    }
}
