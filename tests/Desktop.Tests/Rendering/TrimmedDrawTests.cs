using PutAway.Desktop.Tests.Sprites;
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Rendering;
using static PutAway.Desktop.Tests.Rendering.RenderHarness;

namespace PutAway.Desktop.Tests.Rendering;

// Pictures are drawn without their transparent margins and opaque ones without blending; both must leave every
// pixel as a plain full-quad, blended draw would have it.
public sealed class TrimmedDrawTests
{
    // A soft red disc in the top-left of a mostly empty 300 × 300 picture.
    private const string Corner = """
        <svg xmlns="http://www.w3.org/2000/svg" width="300" height="300">
          <circle cx="60" cy="60" r="30.5" fill="#ff0000"/>
        </svg>
        """;

    [GpuFact]
    public void A_turned_and_scaled_picture_drawn_trimmed_matches_it_drawn_whole() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        using var folder = new TempFolder();
        var file = folder.File("corner.svg", Corner);
        h.Host.LoadScene("trim", scene =>
        {
            scene.CreateObject("cam").AddComponent<Camera>().backgroundColor = new Color(20, 40, 60);
            var o = scene.CreateObject("corner");
            o.AddComponent<SpriteVisual>().sprite = h.Host.Runtime.Assets.Load<Sprite>(file);
            o.LocalScale = new Vector3(1.37f);
            o.LocalEulerAngles = new Vector3(0, 0, 23);
        });
        var list = h.Build();
        h.Draw(list);
        var picture = (SpriteTexture)list.World[0].Sprite!.Texture!;
        Assert.True(picture.Visible.Z - picture.Visible.X < 0.4f, $"visible part {picture.Visible}");
        var trimmed = h.Pixels;

        // A part rectangle of the whole picture takes the untrimmed path.
        var whole = list.World[0];
        whole.UvRect = SpriteTexture.Whole;
        list.World[0] = whole;
        h.Draw(list);

        var worst = trimmed.Zip(h.Pixels, (a, b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)))).Max();
        Assert.True(worst <= 1, $"largest difference {worst}");
        Assert.True(trimmed.Count(c => c.R > 200) > 2000);
    });

    [GpuTheory]
    [InlineData(false, false, -1, 1)]
    [InlineData(true, false, 1, 1)]
    [InlineData(false, true, -1, -1)]
    [InlineData(true, true, 1, -1)]
    public void A_flipped_trimmed_picture_shows_its_part_in_the_mirrored_corner(bool flipX, bool flipY, int sideX, int sideY) =>
        GpuSession.Instance.Run(device =>
        {
            using var h = new RenderHarness(device);
            using var folder = new TempFolder();
            var file = folder.File("corner.svg", Corner);
            h.Host.LoadScene("flip", scene =>
            {
                scene.CreateObject("cam").AddComponent<Camera>().backgroundColor = Color.Black;
                var v = scene.CreateObject("corner").AddComponent<SpriteVisual>();
                v.sprite = h.Host.Runtime.Assets.Load<Sprite>(file);
                v.flipX = flipX;
                v.flipY = flipY;
            });
            h.Draw(h.Build());

            // The disc's centre is 0.9 units from the picture's centre on both axes.
            foreach (var (x, y) in new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) })
            {
                var c = h.AtWorld(new Vector2(0.9f * x, 0.9f * y));
                if ((x, y) == (sideX, sideY)) Assert.Equal(Color.Red, c);
                else Assert.Equal(Color.Black, c);
            }
            Assert.InRange(h.Count(c => c.R > 128), 2600, 2900); // a disc 58.6 pixels across
        });

    [GpuFact]
    public void An_opaque_picture_blown_up_keeps_its_edge_colour_to_the_rim() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        using var folder = new TempFolder();
        var file = folder.File("tile.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="#ffffff"/></svg>""");
        h.Host.LoadScene("tile", scene =>
        {
            scene.CreateObject("cam").AddComponent<Camera>().backgroundColor = Color.Black;
            var o = scene.CreateObject("tile");
            o.AddComponent<SpriteVisual>().sprite = h.Host.Runtime.Assets.Load<Sprite>(file);
            o.LocalScale = new Vector3(100f);
        });
        var list = h.Build();
        h.Draw(list);
        var picture = (SpriteTexture)list.World[0].Sprite!.Texture!;
        Assert.True(picture.Opaque);

        // 4 pixels at 96 a unit, 100 times: 384 screen pixels from 32 texels, so a texel is 12 pixels wide.
        var left = Width / 2 - 192;
        Assert.Equal(Color.White, h.At(new Vector2(left + 2, Height / 2)));
        Assert.Equal(Color.White, h.At(new Vector2(Width / 2, Height / 2 + 189)));
        Assert.Equal(Color.Black, h.At(new Vector2(left - 2, Height / 2)));
    });

    // A long opaque picture (a background) gets a texture of its own instead of most of a page, and still
    // draws to its rim; pictures with transparency stay in pages, where their border is transparent.
    [GpuTheory]
    [InlineData(600, 100, true, true)]
    [InlineData(100, 600, true, true)]
    [InlineData(400, 400, true, false)]
    [InlineData(600, 100, false, false)]
    public void Long_opaque_pictures_get_a_texture_of_their_own(int w, int h, bool opaque, bool own) => GpuSession.Instance.Run(device =>
    {
        using var harness = new RenderHarness(device);
        using var folder = new TempFolder();
        var fill = opaque ? "#3080c0" : "#3080c080";
        var file = folder.File("wide.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}"><rect width="{w}" height="{h}" fill="{fill}"/></svg>""");
        harness.Host.LoadScene("wide", scene =>
        {
            scene.CreateObject("cam").AddComponent<Camera>().backgroundColor = Color.Black;
            scene.CreateObject("wide").AddComponent<SpriteVisual>().sprite = harness.Host.Runtime.Assets.Load<Sprite>(file);
        });
        var list = harness.Build();
        harness.Draw(list);

        var picture = (SpriteTexture)list.World[0].Sprite!.Texture!;
        Assert.Equal(own, picture.Texture.Width == picture.Region.Width && picture.Texture.Height == picture.Region.Height);
        Assert.Equal(opaque, picture.Opaque);
        if (!opaque) return;
        // Its left and right rims (one screen pixel in) and its centre all show the fill.
        var half = Math.Min(w, Width) / 2 * 0.96f;
        foreach (var x in new[] { Width / 2 - half + 1, Width / 2f, Width / 2 + half - 2 })
            Assert.True(Near(new Color(0x30, 0x80, 0xc0), harness.At(new Vector2(x, Height / 2)), 2), $"at {x}");
    });
}
