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
}
