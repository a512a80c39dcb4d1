/*
 * Loads real sprite files through the batch and checks what comes back for each request. Results
 * must line up with requests by index even with several workers, and a bad file must become a
 * failed result instead of ending the batch. The second test shares one cache between the batch
 * and the test itself, which plants and damages entries to tell a cache hit from a fresh drawing.
 */
using Microsoft.Xna.Framework;
using PutAway.Engine.Desktop.Sprites;
using SkiaSharp;
using static PutAway.Desktop.Tests.Sprites.SpriteFixtures;

namespace PutAway.Desktop.Tests.Sprites;

public class SpriteRasterBatchTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Results_keep_request_order_and_a_failing_sprite_names_its_file_while_the_others_load()
    {
        // Requests 3, 7 and 12 must fail: cut-off XML, a missing file and a text file. Request 9
        // is a PNG at scale 2, and the rest are SVGs of differing widths, so a swapped result
        // shows up in its size.
        var requests = Enumerable.Range(0, 16).Select(i => i switch
        {
            3 => new SpriteRequest(_folder.File("broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width="), 1),
            7 => new SpriteRequest(Path.Combine(_folder.Path, "missing.svg"), 1),
            9 => new SpriteRequest(_folder.File("photo.png", Png(9, 4, (_, _) => SKColors.Red)), 2),
            12 => new SpriteRequest(_folder.File("notes.txt", "not a sprite"), 1),
            _ => new SpriteRequest(_folder.File($"box{i}.svg", FilledSvg(10 + i, 5)), 1.5f),
        }).ToArray();

        var results = new SpriteRasterBatch(maxParallelism: 4).Load(requests);

        Assert.Equal(requests.Select(r => r.Path), results.Select(r => r.Path));
        for (var i = 0; i < results.Count; i++)
        {
            var result = results[i];
            if (i is 3 or 7 or 12)
            {
                Assert.False(result.Succeeded);
                Assert.Null(result.Image);
                Assert.StartsWith(requests[i].Path, result.Error);
                continue;
            }
            Assert.True(result.Succeeded, result.Error);
            // Fractional sizes round up: box1 is 11 × 1.5 = 16.5, so 17 wide, and 5 × 1.5 = 7.5
            // gives 8 high. The PNG reaches the same height as 4 × 2.
            var (width, height) = i == 9 ? (18, 8) : ((int)Math.Ceiling((10 + i) * 1.5), 8);
            Assert.Equal((width, height), (result.Image!.Width, result.Image.Height));
            Assert.Equal(i == 9 ? new Vector2(9, 4) : new Vector2(10 + i, 5), result.NaturalSize);
        }
    }

    [Fact]
    public void Cached_sprite_is_read_back_until_its_file_changes_and_a_truncated_entry_is_rebuilt()
    {
        var cache = new SpritePixelCache(Path.Combine(_folder.Path, "cache"));
        var batch = new SpriteRasterBatch(cache);
        var file = _folder.File("box.svg", FilledSvg(20, 10));
        SpriteRequest[] request = [new(file, 2)];
        var drawn = batch.Load(request)[0].Image!;
        // This key must equal the one the batch derives from the file, or the planted marker would
        // never be found.
        var key = SpritePixelCache.SourceKey(File.ReadAllBytes(file));

        // Only a hit can give back pixels that were never drawn from the SVG.
        var marker = new RasterImage(40, 20, Enumerable.Repeat((byte)7, 40 * 20 * 4).ToArray());
        cache.Put(key, marker);
        var hit = batch.Load(request)[0];

        var entry = cache.PixelsPath(key, 40, 20);
        // The 40 × 20 pixels alone need 3200 bytes, so 100 cannot hold a whole entry.
        File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..100]);
        var rebuilt = batch.Load(request)[0];
        var rewritten = cache.TryGet(key, 40, 20);

        // New contents give a new key, so the old entry no longer matches, and 11 × 2 makes the
        // height 22.
        File.WriteAllText(file, FilledSvg(20, 11));
        var changed = batch.Load(request)[0];

        Assert.Equal(marker.Pixels, hit.Image!.Pixels);
        Assert.Equal(new Vector2(20, 10), hit.NaturalSize);
        Assert.Equal(drawn.Pixels, rebuilt.Image!.Pixels);
        Assert.Equal(drawn.Pixels, rewritten?.Pixels);
        Assert.Equal((40, 22), (changed.Image!.Width, changed.Image.Height));
    }
}
