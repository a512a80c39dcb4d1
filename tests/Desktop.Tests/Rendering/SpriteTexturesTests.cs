/*
 * Tests how pictures are rasterised, kept and freed for the density they are drawn at, mostly on a
 * real graphics device. Each GPU test works in its own RenderHarness and calls Draw(Build()) to
 * have textures made for what is visible. ReleaseUnused goes by what was drawn, so a frame has to
 * come between hiding an object and releasing. Pictures made ahead take a second path:
 * PrefetchAhead starts the reading, WaitForReading waits for it, UploadAhead puts them on the
 * device, and a scene that draws them takes them over.
 */
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Showcase;

namespace PutAway.Desktop.Tests.Rendering;

public sealed class SpriteTexturesTests
{
    /// <summary>
    /// The expected values lie on quarter steps from 0.25 to 8: 1.01 goes up to 1.25, while 1.0001
    /// is near enough to stay at 1. Zero and NaN fall back to 1.
    /// </summary>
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

        // 1280 pixels for 10 units is 128 a unit, a density of 1.28, which goes up to 1.5.
        h.Host.Runtime.App.SetScreenSize(720, 1280);
        h.Draw(h.Build());
        Assert.Equal(1.5f, h.Textures.DensityOf(cup));
        var picture = (SpriteTexture)cup.Texture!;
        Assert.Equal((195, 180), (picture.Region.Width, picture.Region.Height));
        Assert.True(h.Textures.RasterisedCount > made);

        made = h.Textures.RasterisedCount;
        // 1250 pixels ask for only 1.25, and the picture made at 1.5 is kept, so a slightly
        // smaller window costs no rasterising.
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

        // The frame drawn after the hiding is what shows ReleaseUnused that the cup is out of use;
        // a sprite still drawn must keep its texture.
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
        // Read after the release and before the refill, so a later write into a kept region shows
        // up as a changed byte.
        var before = kept.Select(Read).ToList();

        foreach (var o in gone)
        {
            o.SetActive(true);
            o.LocalScale *= 0.8f;
        }
        h.Draw(h.Build());

        Assert.All(kept.Zip(before), k => Assert.Equal(k.Second, Read(k.First)));
    });

    /// <summary>
    /// Copies the sprite's pixels back from the device, four bytes each. Only its own region is
    /// read, since an atlas page holds other pictures too. The sprite must have been drawn first,
    /// or it has no texture.
    /// </summary>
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
        // The showcase draws the cup but not the duck, so one picture is taken over and one is
        // left for ReleaseUnused.
        string[] files = [Path.Combine(root, "sprites/showcase/cup.svg"), Path.Combine(root, "sprites/level02/duck.svg")];
        // 960 pixels for 10 units: the showcase's density of 1.
        h.Textures.PrefetchAhead(files, 1f);
        WaitForReading(h);
        h.Textures.UploadAhead(device, TimeSpan.MaxValue);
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
        WaitForReading(h);
        h.Textures.UploadAhead(device, TimeSpan.MaxValue);

        // No scene is loaded here, so this frame takes neither picture; keepAhead spares them, and
        // the plain call then frees and counts both.
        h.Draw(h.Build());
        h.Textures.ReleaseUnused(keepAhead: true);
        Assert.Equal(2, h.Textures.AheadCount);

        Assert.Equal(2, h.Textures.ReleaseUnused());
        Assert.Equal(0, h.Textures.AheadCount);
    });

    private static string Cup(RenderHarness h) => Path.Combine(h.Host.Runtime.Assets.Root, "sprites/showcase/cup.svg");

    /// <summary>
    /// Polls until the background reading ends. After 60 seconds it returns without failing, so it
    /// is left to the caller to notice that nothing was made.
    /// </summary>
    private static void WaitForReading(RenderHarness h)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (h.Textures.ReadingAhead && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(10);
    }

    // Waits for the worker (a loaded machine takes its time, and that is not what is counted), then uploads as a
    // frame that draws (or does not) would; returns the calls it took.
    private static int UploadUntilMade(RenderHarness h, bool drawn)
    {
        WaitForReading(h);
        var calls = 0;
        // Stops at the first picture made, so AheadCount must be 0 on entry; the limit of 2000
        // calls ends the loop when none ever is.
        for (var i = 0; i < 2000 && h.Textures.AheadCount == 0; i++)
        {
            h.Textures.UploadAhead(h.Device, TimeSpan.FromMilliseconds(3), drawn);
            calls++;
        }
        return calls;
    }

    /// <summary>
    /// The scale is set before the first draw, so the cup is made straight for its final size. The
    /// density is 0.96 × scale taken up to the next step: a scale of 9 gives 8.64, which is capped
    /// at 8.
    /// </summary>
    private static Sprite DrawCup(RenderHarness h, float scale)
    {
        h.Host.LoadScene(ShowcaseScene.Name, ShowcaseScene.Build);
        var cup = h.Host.Runtime.Rendering.Visuals.First(v => v.Name == "Cup");
        cup.Owner.LocalScale *= scale;
        h.Draw(h.Build());
        return cup.sprite!;
    }

    // At density 1 the cup goes into an atlas page, at 8 it is too large for one and gets a texture of its own.
    [GpuTheory]
    [InlineData(1f, 1f)]
    [InlineData(9f, 8f)]
    public void A_picture_made_ahead_has_the_pixels_of_one_made_in_the_frame(float scale, float density) => GpuSession.Instance.Run(device =>
    {
        // The reference is made without prefetching, in a harness that is gone before the second
        // one starts, so the two results share no textures.
        byte[] inFrame;
        using (var fresh = new RenderHarness(device))
        {
            var cup = DrawCup(fresh, scale);
            Assert.Equal(density, fresh.Textures.DensityOf(cup));
            inFrame = Read(cup);
        }

        using var h = new RenderHarness(device);
        h.Textures.PrefetchAhead([Cup(h)], density);
        UploadUntilMade(h, drawn: false);
        Assert.Equal(1, h.Textures.AheadCount);
        var taken = DrawCup(h, scale);
        Assert.Equal(0, h.Textures.AheadCount);
        Assert.Equal(density, h.Textures.DensityOf(taken));
        Assert.Equal(inFrame, Read(taken));
    });

    [GpuFact]
    public void A_texture_of_its_own_made_ahead_waits_for_an_undrawn_frame_and_is_freed_when_no_scene_takes_it() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        h.Textures.PrefetchAhead([Cup(h)], 8f);
        var calls = UploadUntilMade(h, drawn: true);
        // Drawn frames hold it back for a while, but a scene that never rests still gets it.
        Assert.InRange(calls, 30, 200);
        Assert.True(h.Textures.TextureBytes > 0);

        h.Draw(h.Build());
        h.Textures.ReleaseUnused();
        Assert.Equal(0, h.Textures.AheadCount);
        // Nothing else was made in this harness, so freeing the unclaimed texture has to bring the
        // total back to zero.
        Assert.Equal(0, h.Textures.TextureBytes);
    });

    // Each round reads the 4 MB picture afresh; once uploaded and released nothing may keep its pixels.
    [GpuFact]
    public void Pictures_read_ahead_are_not_kept_in_memory_once_uploaded() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        long? before = null;
        for (var round = 0; round < 8; round++)
        {
            h.Textures.PrefetchAhead([Cup(h)], 8f);
            UploadUntilMade(h, drawn: true);
            h.Draw(h.Build());
            h.Textures.ReleaseUnused();
            // The baseline is taken after two rounds, so that what is allocated once on first use
            // is not counted. If the six later rounds each kept their 4 MB, the growth would be
            // some 24 MB, three times the limit.
            if (round == 1) before = GC.GetTotalMemory(forceFullCollection: true);
        }
        var grown = GC.GetTotalMemory(forceFullCollection: true) - before!.Value;
        Assert.True(grown < 8L * 1024 * 1024, $"{grown / 1048576.0:0.0} MB more after six more rounds");
    });

    /// <summary>
    /// The camera asks for 0.96, multiplied by the object's scale: 0.5 gives 0.48, made at 0.5, and
    /// 2 gives 1.92, made at 2. At 0.1 the floor of 0.48 replaces 0.096, so 0.5 comes out again.
    /// </summary>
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
