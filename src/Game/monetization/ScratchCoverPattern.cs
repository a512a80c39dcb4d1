namespace PutAway.Game;

/// <summary>The look of the scratch-off cover: warm foil with soft diagonal sheen and fine grain, opaque to its edges so no corner of the picture peeks out (premultiplied RGBA).</summary>
public static class ScratchCoverPattern
{
    public static uint[] Make(int width, int height)
    {
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var fx = (float)x / width;
                var fy = (float)y / height;
                // Foil: a gentle vertical gradient, diagonal bands of sheen and a grain that never repeats visibly.
                var band = 0.5f + 0.5f * MathF.Sin((x + y) * 0.11f);
                var sheen = MathF.Pow(band, 6f) * 0.10f;
                var grain = (Hash(x, y) - 0.5f) * 0.05f;
                var light = 0.92f - 0.12f * fy + 0.04f * fx + sheen + grain;
                var r = Clamp(218 * light);
                var g = Clamp(200 * light);
                var b = Clamp(176 * light);
                pixels[y * width + x] = SpritePixels.Pack((byte)r, (byte)g, (byte)b, 255);
            }
        }
        return pixels;
    }

    private static float Hash(int x, int y)
    {
        var n = (uint)(x * 374761393 + y * 668265263);
        n = (n ^ (n >> 13)) * 1274126177;
        return (n ^ (n >> 16)) / (float)uint.MaxValue;
    }

    private static float Clamp(float v) => Math.Clamp(v, 0f, 255f);
}
