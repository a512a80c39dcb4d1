using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Showcase;

namespace PutAway.Desktop.Tests.Rendering;

public sealed class SpriteTexturesTests
{
    [Theory]
    [InlineData(0.96f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.0001f, 1f)]
    [InlineData(1.01f, 1.25f)]
    [InlineData(0.1f, 0.25f)]
    [InlineData(2.16f, 2.25f)]
    [InlineData(50f, 8f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(0f, 1f)]
    public void Densities_round_up_to_the_step_within_bounds(float density, float expected) =>
        Assert.Equal(expected, SpriteTextures.Quantize(density));

    [GpuFact]
    public void A_taller_window_gets_sharper_pictures_once_and_a_steady_one_rasterises_nothing() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        h.Host.LoadScene(ShowcaseScene.Name, ShowcaseScene.Build);
        var cup = h.Host.Runtime.Rendering.Visuals.First(v => v.Name == "Cup").sprite!;

        h.Draw(h.Build());
        Assert.Equal(1f, h.Textures.DensityOf(cup)); // 960 pixels for 10 units, 100 pixels a unit
        var made = h.Textures.RasterisedCount;
        h.Draw(h.Build());
        Assert.Equal(made, h.Textures.RasterisedCount);

        h.Host.Runtime.App.SetScreenSize(720, 1280);
        h.Draw(h.Build());
        Assert.Equal(1.5f, h.Textures.DensityOf(cup));
        var picture = (SpriteTexture)cup.Texture!;
        Assert.Equal((195, 180), (picture.Region.Width, picture.Region.Height));
        Assert.True(h.Textures.RasterisedCount > made);

        made = h.Textures.RasterisedCount;
        h.Host.Runtime.App.SetScreenSize(700, 1250);
        h.Draw(h.Build());
        Assert.Equal(made, h.Textures.RasterisedCount);
    });

    [GpuFact]
    public void Pictures_no_longer_drawn_are_freed_and_come_back_when_drawn_again() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        h.Host.LoadScene(ShowcaseScene.Name, ShowcaseScene.Build);
        var visuals = h.Host.Runtime.Rendering.Visuals;
        var cup = visuals.First(v => v.Name == "Cup");
        var kept = visuals.First(v => v.sprite != cup.sprite).sprite!;
        h.Draw(h.Build());
        Assert.NotNull(cup.sprite!.Texture);

        cup.Owner.SetActive(false);
        h.Draw(h.Build());
        Assert.True(h.Textures.ReleaseUnused() >= 1);
        Assert.Null(cup.sprite.Texture);
        Assert.NotNull(kept.Texture);
        Assert.Equal(0, h.Textures.ReleaseUnused());

        cup.Owner.SetActive(true);
        h.Draw(h.Build());
        Assert.NotNull(cup.sprite.Texture);
    });

    // Freed atlas space is filled again; the pictures still drawn must keep their pixels.
    [GpuFact]
    public void Pictures_still_drawn_keep_their_pixels_while_freed_space_is_filled_again() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        h.Host.LoadScene(ShowcaseScene.Name, ShowcaseScene.Build);
        var visuals = h.Host.Runtime.Rendering.Visuals;
        var gone = visuals.Where(v => v.Name is "Cup" or "Plant").Select(v => v.Owner).ToList();
        var kept = visuals.Where(v => v.Name is not ("Cup" or "Plant")).Select(v => v.sprite).OfType<Sprite>().Distinct().ToList();
        h.Draw(h.Build());
        foreach (var o in gone) o.SetActive(false);
        h.Draw(h.Build());
        Assert.True(h.Textures.ReleaseUnused() >= 2);
        var before = kept.Select(Read).ToList();

        foreach (var o in gone)
        {
            o.SetActive(true);
            o.LocalScale *= 0.8f;
        }
        h.Draw(h.Build());

        Assert.All(kept.Zip(before), k => Assert.Equal(k.Second, Read(k.First)));
    });

    private static byte[] Read(Sprite sprite)
    {
        var picture = (SpriteTexture)sprite.Texture!;
        var pixels = new byte[picture.Region.Width * picture.Region.Height * 4];
        picture.Texture.GetData(0, picture.Region, pixels, 0, pixels.Length);
        return pixels;
    }

    [GpuFact]
    public void Pictures_made_ahead_are_taken_by_the_scene_that_draws_them_and_the_rest_are_freed() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        var root = h.Host.Runtime.Assets.Root;
        string[] files = [Path.Combine(root, "sprites/showcase/cup.svg"), Path.Combine(root, "sprites/level02/duck.svg")];
        // 960 pixels for 10 units: the showcase's density of 1.
        h.Textures.PrefetchAhead(files, 1f);
        for (var i = 0; i < 500 && h.Textures.AheadCount < 2; i++)
        {
            h.Textures.UploadAhead(device, TimeSpan.FromMilliseconds(50));
            Thread.Sleep(5);
        }
        Assert.Equal(2, h.Textures.AheadCount);

        h.Host.LoadScene(ShowcaseScene.Name, ShowcaseScene.Build);
        var cup = h.Host.Runtime.Rendering.Visuals.First(v => v.Name == "Cup").sprite!;
        h.Draw(h.Build());
        Assert.Equal(1, h.Textures.AheadCount);
        Assert.Equal(1f, h.Textures.DensityOf(cup));
        Assert.NotNull(cup.Texture);

        h.Textures.ReleaseUnused();
        Assert.Equal(0, h.Textures.AheadCount);
        Assert.NotNull(cup.Texture);
    });

    [GpuFact]
    public void Pictures_made_ahead_stay_through_a_scene_that_passes_by_until_released_for_good() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        var root = h.Host.Runtime.Assets.Root;
        h.Textures.PrefetchAhead([Path.Combine(root, "sprites/showcase/cup.svg"), Path.Combine(root, "sprites/level02/duck.svg")], 1f);
        for (var i = 0; i < 500 && h.Textures.AheadCount < 2; i++)
        {
            h.Textures.UploadAhead(device, TimeSpan.FromMilliseconds(50));
            Thread.Sleep(5);
        }

        h.Draw(h.Build());
        h.Textures.ReleaseUnused(keepAhead: true);
        Assert.Equal(2, h.Textures.AheadCount);

        Assert.Equal(2, h.Textures.ReleaseUnused());
        Assert.Equal(0, h.Textures.AheadCount);
    });

    [GpuTheory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.5f)] // never below half the camera's density
    [InlineData(2f, 2f)]
    public void A_picture_is_made_at_the_size_its_object_is_drawn(float scale, float density) => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        h.Host.LoadScene(ShowcaseScene.Name, ShowcaseScene.Build);
        var cup = h.Host.Runtime.Rendering.Visuals.First(v => v.Name == "Cup");
        cup.Owner.LocalScale *= scale;
        h.Draw(h.Build());
        Assert.Equal(density, h.Textures.DensityOf(cup.sprite!));
    });
}
