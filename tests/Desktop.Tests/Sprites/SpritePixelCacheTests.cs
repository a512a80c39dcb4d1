/*
 * Exercises the on-disk pixel cache: round trips, damaged entries, an unusable folder and
 * trimming. xUnit builds a new instance for each test, so each one starts with an empty folder of
 * its own, which Dispose deletes. An entry is found by a key made from the source bytes together
 * with the pixel size. Several tests reach behind the cache through PixelsPath to damage, age or
 * measure the entry's file directly.
 */
using Microsoft.Xna.Framework;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Desktop.Tests.Sprites;

public class SpritePixelCacheTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly SpritePixelCache _cache;
    private readonly string _key = SpritePixelCache.SourceKey("<svg/>"u8);
    private readonly RasterImage _image;

    public SpritePixelCacheTests()
    {
        _cache = new SpritePixelCache(Path.Combine(_folder.Path, "cache", "sprites"));
        var pixels = new byte[5 * 3 * 4];
        // The fixed seed gives the same 60 bytes on every run, so a failing comparison can be
        // repeated.
        new Random(7).NextBytes(pixels);
        _image = new RasterImage(5, 3, pixels);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Stored_pixels_read_back_identical_and_only_for_their_source_and_size()
    {
        Assert.True(_cache.Put(_key, _image));
        Assert.True(_cache.PutNaturalSize(_key, new Vector2(2.5f, 1.5f)));

        var hit = _cache.TryGet(_key, 5, 3);

        Assert.NotNull(hit);
        Assert.Equal(_image.Pixels, hit.Pixels);
        Assert.True(hit.IsPremultiplied);
        Assert.True(_cache.TryGetNaturalSize(_key, out var naturalSize));
        Assert.Equal(new Vector2(2.5f, 1.5f), naturalSize);
        // The same key with another height must miss, and so must another source at the same size.
        Assert.Null(_cache.TryGet(_key, 5, 4));
        Assert.Null(_cache.TryGet(SpritePixelCache.SourceKey("<svg></svg>"u8), 5, 3));
        Assert.False(_cache.TryGetNaturalSize(SpritePixelCache.SourceKey("<svg></svg>"u8), out _));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("one pixel byte changed")]
    [InlineData("other format version")]
    [InlineData("not a cache file")]
    public void Damaged_entry_reads_as_a_miss_and_the_next_put_replaces_it(string damage)
    {
        _cache.Put(_key, _image);
        var file = _cache.PixelsPath(_key, 5, 3);
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "truncated": bytes = bytes[..^7]; break;
            case "empty": bytes = []; break;
            // Flipping one bit keeps the file length intact, so a length check alone would not
            // notice this case.
            case "one pixel byte changed": bytes[^1] ^= 0x10; break;
            case "other format version": bytes[4]++; break;
            default: bytes = "PNG? no, just text that is long enough to look like a header and then some"u8.ToArray(); break;
        }
        File.WriteAllBytes(file, bytes);

        Assert.Null(_cache.TryGet(_key, 5, 3));
        Assert.True(_cache.Put(_key, _image));
        Assert.Equal(_image.Pixels, _cache.TryGet(_key, 5, 3)?.Pixels);
    }

    [Fact]
    public void Unwritable_folder_makes_put_return_false_instead_of_throwing()
    {
        // An ordinary file holds the path the cache wants as its folder, so nothing can be created
        // beneath it.
        var blocker = _folder.File("not-a-folder", "a file where the cache folder should be");
        var cache = new SpritePixelCache(blocker);

        Assert.False(cache.Put(_key, _image));
        Assert.False(cache.PutNaturalSize(_key, Vector2.One));
        Assert.Null(cache.TryGet(_key, 5, 3));
    }

    [Fact]
    public void Trim_removes_least_recently_used_entries_and_old_temporary_files_only()
    {
        var now = DateTime.UtcNow;
        // EntrySize also stores the entry for _key, so five entries exist once the four keys are
        // written. Five exceed the cap of four, and the goal of four fifths of the cap is 3.2
        // entries, so two must go.
        var cache = new SpritePixelCache(_cache.Folder) { CapBytes = 4 * EntrySize() };
        var keys = Enumerable.Range(0, 4).Select(i => SpritePixelCache.SourceKey(new[] { (byte)i })).ToArray();
        // Written through the roomy cache, so that no trim starts by itself in the middle.
        foreach (var k in keys) _cache.Put(k, _image);
        // Used oldest first, but the first one is read again just now.
        for (var i = 0; i < keys.Length; i++) File.SetLastAccessTimeUtc(cache.PixelsPath(keys[i], 5, 3), now.AddHours(i - 10));
        // The stamps run from ten hours ago for key 0 to seven for key 3. This hit has to renew
        // key 0, which leaves keys 1 and 2 as the oldest.
        Assert.NotNull(cache.TryGet(keys[0], 5, 3));
        var orphan = _folder.File("cache/sprites/x.rgba.0123.tmp", "left by a killed process");
        // Age alone separates the two temporary files: this one is an hour old, the other has just
        // been written.
        File.SetLastWriteTimeUtc(orphan, now.AddHours(-1));
        var writing = _folder.File("cache/sprites/y.rgba.4567.tmp", "being written right now");

        var left = cache.Trim(now);

        Assert.True(left <= cache.CapBytes / 5 * 4);
        Assert.Equal([true, false, false, true], keys.Select(k => File.Exists(cache.PixelsPath(k, 5, 3))));
        Assert.False(File.Exists(orphan));
        Assert.True(File.Exists(writing));
    }

    [Fact]
    public void Trim_leaves_a_cache_under_its_cap_alone()
    {
        _cache.Put(_key, _image);

        // The expected value is evaluated first, and its Put rewrites the same file, so the folder
        // still holds one entry when Trim runs.
        Assert.Equal(EntrySize(), _cache.Trim(DateTime.UtcNow));
        Assert.NotNull(_cache.TryGet(_key, 5, 3));
        Assert.Equal(0, new SpritePixelCache(Path.Combine(_folder.Path, "never-made")).Trim(DateTime.UtcNow));
    }

    /// <summary>
    /// Measures a real file, so the tests need not know how many bytes the format adds to the 60 of
    /// pixels. It leaves the entry for _key in the cache, which the trim test counts on.
    /// </summary>
    private long EntrySize()
    {
        _cache.Put(_key, _image);
        return new FileInfo(_cache.PixelsPath(_key, 5, 3)).Length;
    }
}
