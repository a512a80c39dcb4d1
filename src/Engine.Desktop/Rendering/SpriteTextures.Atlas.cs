/*
 * Turns finished rasters into textures and takes their space back. Apply serves both the immediate
 * batch and a collected upgrade: it sets _newPageSize, then has Place choose between a texture of
 * the picture's own and a spot in one of _pages. UploadAhead calls Place directly, after setting
 * _newPageSize itself. Place needs _device, which Prepare and UploadAhead set first.
 */
using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Engine.Desktop.Rendering;

public sealed partial class SpriteTextures
{
    /// <summary>
    /// The results must be in the order of the sprites. The entry lookup finds each one because
    /// ReleaseUnused skips entries still Queued.
    /// </summary>
    private void Apply(IReadOnlyList<Sprite> sprites, IReadOnlyList<SpriteRaster> results)
    {
        // A new page is made as small as this batch allows: allocating a big texture costs milliseconds.
        long area = 0;
        foreach (var r in results)
            if (r.Image is { } img && !GetsOwnTexture(img)) area += (long)(img.Width + 2 * AtlasPage.Padding) * (img.Height + 2 * AtlasPage.Padding);
        // Half as much again is allowed for gaps: an area of 300,000 asks for 450,000, which 512 x
        // 512 (262,144) misses, so the page becomes 1024.
        _newPageSize = MinPageSize;
        while (_newPageSize < PageSize && (long)_newPageSize * _newPageSize < area * 3 / 2) _newPageSize *= 2;
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            var entry = _entries[sprite];
            entry.Queued = false;
            var r = results[i];
            if (r.Image is not { } image)
            {
                // A failed sharper version keeps the old picture and is not tried again at that density.
                if (entry.Picture != null) entry.Density = entry.Requested;
                else entry.Failed = true;
                _warn($"Sprite could not be drawn: {r.Error}");
                continue;
            }
            Release(entry.Picture);
            entry.Picture = Place(image);
            entry.Density = entry.Requested;
            sprite.Texture = entry.Picture;
            RasterisedCount++;
        }
    }

    private SpriteTexture Place(RasterImage image)
    {
        var device = _device!;
        if (GetsOwnTexture(image))
        {
            var own = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
            own.SetData(image.Pixels);
            return new SpriteTexture(own, new Rectangle(0, 0, image.Width, image.Height), null, image.VisibleBounds, image.IsOpaque);
        }
        for (var i = _pages.Count - 1; i >= 0; i--)
            if (_pages[i].TryAdd(image) is { } placed) return placed;
        // GetsOwnTexture has already taken padded sides over PageSize / 2, so the doubling ends at
        // a size that holds the picture.
        var size = _newPageSize;
        while (size < PageSize && (image.Width + 2 * AtlasPage.Padding > size || image.Height + 2 * AtlasPage.Padding > size)) size *= 2;
        var page = new AtlasPage(device, size);
        _pages.Add(page);
        return page.TryAdd(image)!;
    }

    private static bool GetsOwnTexture(RasterImage image) =>
        image.Width + 2 * AtlasPage.Padding > PageSize / 2 || image.Height + 2 * AtlasPage.Padding > PageSize / 2
        || (image.IsOpaque && Math.Max(image.Width, image.Height) > OwnOpaqueSide);

    private void Release(SpriteTexture? picture)
    {
        if (picture == null) return;
        if (picture.Page == null)
        {
            picture.Texture.Dispose();
            return;
        }
        picture.Page.Remove(picture);
        // The last page stays even when empty, so that a later picture can go there without a new
        // allocation.
        if (picture.Page.Live == 0 && _pages.Count > 1)
        {
            _pages.Remove(picture.Page);
            picture.Page.Dispose();
        }
    }
}
