/*
 * Draws scenes and hand-made draw lists with the real renderer and checks chosen pixels, ink
 * extents and draw call counts. Each test runs inside GpuSession.Run with its own RenderHarness:
 * it loads a scene or fills a list, calls Build and Draw, then reads the frame. World positions go
 * through AtWorld and the camera, screen positions through At, with y counted upwards. Square,
 * Place and SquareSprite supply plain white squares that the tests tint, order and move.
 */
using PutAway.Engine.Desktop.Showcase;
using PutAway.Engine.Rendering;
using static PutAway.Desktop.Tests.Rendering.RenderHarness;

namespace PutAway.Desktop.Tests.Rendering;

public sealed class RendererTests
{
    private static readonly Color Paper = new(250, 250, 250);

    [GpuFact]
    public void Showcase_shows_the_cup_its_title_and_its_picture_only_inside_the_round_mask() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        h.Host.LoadScene(ShowcaseScene.Name, ShowcaseScene.Build);
        h.Draw(h.Build());

        // Pixels starts at the top row, so this takes the top 90 rows, 48600 pixels; the tolerance
        // of 12 lets in only pixels close to full ink.
        var titleInk = h.Pixels.Take(Width * 90).Count(c => Near(c, new Color(61, 64, 91), 12));
        Assert.True(titleInk > 400, $"title has {titleInk} ink pixels");

        Assert.True(Near(h.AtWorld(ShowcaseScene.CupCenter), new Color(0xe0, 0x7a, 0x5f)), $"cup body is {h.AtWorld(ShowcaseScene.CupCenter)}");
        // About 0.67 units from the picture's centre, inside the mask; the corner below is about
        // 1.7 units away.
        var sky = ShowcaseScene.PictureCenter + new Vector2(-0.5f, 0.45f);
        Assert.True(Near(h.AtWorld(sky), new Color(0x8e, 0xca, 0xe6)), $"sky is {h.AtWorld(sky)}");
        // The picture's corner lies outside the mask, and its red top and bottom bands lie wholly outside it.
        var corner = ShowcaseScene.PictureCenter + new Vector2(1.2f, 1.2f);
        Assert.True(Near(h.AtWorld(corner), ShowcaseScene.Background), $"picture corner is {h.AtWorld(corner)}");
        // The wide tolerance makes zero a stricter demand, as slightly blended red pixels count
        // too.
        Assert.Equal(0, h.Count(c => Near(c, new Color(0xd6, 0x28, 0x28), 30)));
    });

    [GpuFact]
    public void Showcase_box_falls_onto_the_lower_shelf_and_stays_there() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        h.Host.LoadScene(ShowcaseScene.Name, ShowcaseScene.Build);
        h.Draw(h.Build());
        var box = new Color(0xd4, 0xa3, 0x73);
        // The same point is read before and after the fall, so the later match cannot come from
        // something that was there from the start.
        Assert.False(Near(h.AtWorld(ShowcaseScene.BoxRest + new Vector2(-0.3f, -0.3f)), box));

        // Build steps the host as well, so the box gets these 90 steps on top of those.
        h.Host.Step(90);
        h.Draw(h.Build());
        Assert.True(Near(h.AtWorld(ShowcaseScene.BoxRest + new Vector2(-0.3f, -0.3f)), box), $"box corner is {h.AtWorld(ShowcaseScene.BoxRest + new Vector2(-0.3f, -0.3f))}");
    });

    [GpuFact]
    public void Inside_visuals_show_only_inside_masks_and_outside_visuals_only_outside() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        using var folder = new SquareSprite();
        h.Host.LoadScene("masks", scene =>
        {
            scene.CreateObject("cam").AddComponent<Camera>().backgroundColor = Color.Black;
            var square = h.Host.Runtime.Assets.Load<Sprite>(folder.Path);
            // Both squares lie at the origin and are 3 units wide, so the mask alone decides which
            // one a point shows; blue, with the higher order, would otherwise cover red.
            Square(scene, square, Color.Red, 1, SpriteMaskInteraction.VisibleInsideMask);
            Square(scene, square, Color.Blue, 2, SpriteMaskInteraction.VisibleOutsideMask);
            scene.CreateObject("mask").AddComponent<SpriteMask>().sprite =
                h.Host.Runtime.Assets.Load<Sprite>(ShowcaseScene.Folder + "round-mask.svg");
        });
        h.Draw(h.Build());

        Assert.Equal(Color.Red, h.AtWorld(Vector2.Zero));
        Assert.Equal(Color.Red, h.AtWorld(new Vector2(0.9f, 0)));
        // (1.3, 1.3) is within the squares' reach of 1.5 units but outside the round mask, while
        // (2, 0) misses both and shows the background.
        Assert.Equal(Color.Blue, h.AtWorld(new Vector2(1.3f, 1.3f)));
        Assert.Equal(Color.Black, h.AtWorld(new Vector2(2f, 0)));
    });

    [GpuFact]
    public void Apart_sprites_of_alternating_mask_states_are_drawn_one_call_per_state() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        using var folder = new SquareSprite();
        Color[] colors = [Color.Red, Color.Lime, Color.Blue, Color.Yellow, Color.Magenta, Color.Cyan];
        h.Host.LoadScene("apart", scene =>
        {
            scene.CreateObject("cam").AddComponent<Camera>().backgroundColor = Color.Black;
            scene.CreateObject("mask").AddComponent<SpriteMask>().sprite = h.Host.Runtime.Assets.Load<Sprite>(ShowcaseScene.Folder + "round-mask.svg");
            var square = h.Host.Runtime.Assets.Load<Sprite>(folder.Path);
            for (var i = 0; i < colors.Length; i++)
            {
                // Neighbours differ in mask state, so drawing in strict order would take six runs
                // after the mask; the sprites do not touch, which allows grouping by state.
                var o = Square(scene, square, colors[i], i, i % 2 == 0 ? SpriteMaskInteraction.None : SpriteMaskInteraction.VisibleOutsideMask);
                // Centres 0.9 apart with squares 3 × 0.2 = 0.6 wide leave gaps of 0.3, and x runs
                // from -2.25 to 2.25.
                o.LocalPosition = new Vector3(-2.25f + i * 0.9f, -3.5f, 0);
                o.LocalScale = new Vector3(0.2f);
            }
        });
        h.Draw(h.Build());

        for (var i = 0; i < colors.Length; i++) Assert.Equal(colors[i], h.AtWorld(new Vector2(-2.25f + i * 0.9f, -3.5f)));
        Assert.Equal(3, h.Renderer.LastDrawCalls); // the mask, then one run for each state
    });

    [GpuFact]
    public void Overlapping_sprites_keep_their_order_when_their_states_alternate() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        using var folder = new SquareSprite();
        h.Host.LoadScene("stack", scene =>
        {
            scene.CreateObject("cam").AddComponent<Camera>().backgroundColor = Color.Black;
            scene.CreateObject("mask").AddComponent<SpriteMask>().sprite = h.Host.Runtime.Assets.Load<Sprite>(ShowcaseScene.Folder + "round-mask.svg");
            var square = h.Host.Runtime.Assets.Load<Sprite>(folder.Path);
            // Red, then blue outside the mask over its right half, then green over its left half: a fourth
            // sprite apart from them all may join the green one's run, the blue one may not.
            Place(Square(scene, square, Color.Red, 0, SpriteMaskInteraction.None), new Vector2(0, -3.5f), 0.4f);
            // At scale 0.4 each square is 1.2 wide: red covers x from -0.6 to 0.6, blue -0.3 to
            // 0.9 and green -0.9 to 0.3.
            Place(Square(scene, square, Color.Blue, 1, SpriteMaskInteraction.VisibleOutsideMask), new Vector2(0.3f, -3.5f), 0.4f);
            Place(Square(scene, square, Color.Lime, 2, SpriteMaskInteraction.None), new Vector2(-0.3f, -3.5f), 0.4f);
            Place(Square(scene, square, Color.Yellow, 3, SpriteMaskInteraction.None), new Vector2(-2f, 3.5f), 0.2f);
        });
        h.Draw(h.Build());

        // All three squares cover x = -0.1, so green must be on top; at 0.4 only red and blue
        // overlap.
        Assert.Equal(Color.Lime, h.AtWorld(new Vector2(-0.1f, -3.5f)));
        Assert.Equal(Color.Blue, h.AtWorld(new Vector2(0.4f, -3.5f)));
        Assert.Equal(Color.Yellow, h.AtWorld(new Vector2(-2f, 3.5f)));
        // The mask, red, blue, then green and yellow together.
        Assert.Equal(4, h.Renderer.LastDrawCalls);
    });

    [GpuFact]
    public void Interface_rects_and_texts_apart_share_runs_and_overlapping_ones_keep_their_order() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        // No scene is loaded, so the test fills the list itself and sets the clear colour.
        var list = h.Build();
        list.ClearColor = Color.Black;
        for (var i = 0; i < 4; i++)
        {
            // Rows start at y = 100, 300, 500 and 700 and are 100 high, and the columns span x 20
            // to 120 and 200 to 500, so no blue rect touches a text and grouping them by kind
            // changes no pixel.
            list.Ui.Add(new DrawCommand { Kind = DrawCommandKind.Rect, ScreenRect = new RectangleF(20, 100 + i * 200, 100, 100), Color = Color.Blue });
            list.Ui.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Text, Text = "Tidy", FontSize = 40, Color = Color.White,
                ScreenRect = new RectangleF(200, 100 + i * 200, 300, 100), Align = TextAlign.MiddleLeft,
            });
        }
        // Over the last text, so it must come after it.
        list.Ui.Add(new DrawCommand { Kind = DrawCommandKind.Rect, ScreenRect = new RectangleF(190, 700, 320, 100), Color = Color.Red });
        h.Draw(list);

        Assert.Equal(Color.Blue, h.At(new Vector2(70, 150)));
        Assert.Contains(Enumerable.Range(200, 150), x => h.At(new Vector2(x, 150)) == Color.White);
        // A glyph drawn after the red rect would leave white pixels on this line.
        Assert.All(Enumerable.Range(200, 150), x => Assert.Equal(Color.Red, h.At(new Vector2(x, 750))));
        Assert.Equal(3, h.Renderer.LastDrawCalls); // the rects, the glyphs, then the red rect over the glyphs
    });

    private static void Place(SceneObject o, Vector2 at, float scale)
    {
        o.LocalPosition = new Vector3(at, 0);
        o.LocalScale = new Vector3(scale);
    }

    [GpuFact]
    public void A_sprite_turned_about_x_is_drawn_foreshortened() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        using var folder = new SquareSprite();
        h.Host.LoadScene("turn", scene =>
        {
            scene.CreateObject("cam").AddComponent<Camera>().backgroundColor = Color.Black;
            var o = Square(scene, h.Host.Runtime.Assets.Load<Sprite>(folder.Path), Color.White, 0, SpriteMaskInteraction.None);
            // The 300 pixel square is 3 units wide, so two thirds of it is 2 units.
            o.LocalScale = new Vector3(2f / 3f);
            o.LocalEulerAngles = new Vector3(60, 0, 0);
        });
        h.Draw(h.Build());

        // Counts along the middle column and row; a pixel counts when it is more than half bright,
        // so soft edges shift the result by little.
        var column = Enumerable.Range(0, Height).Count(y => h.At(new Vector2(Width / 2, y)).R > 128);
        var row = Enumerable.Range(0, Width).Count(x => h.At(new Vector2(x, Height / 2)).R > 128);
        // 2 × 96 = 192 across and 192 × 0.5 = 96 down, with two pixels of slack either way.
        Assert.InRange(row, 190, 194); // 2 units at 96 pixels a unit
        Assert.InRange(column, 94, 98); // cos 60° of that
    });

    [GpuFact]
    public void Text_is_drawn_at_the_size_asked_in_its_colour() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        var list = h.Build();
        list.ClearColor = Paper;
        list.Labels.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text, Text = "Put it away", FontSize = 40, Color = Color.Black,
            ScreenRect = new RectangleF(20, 400, 500, 100), Align = TextAlign.MiddleLeft,
        });
        h.Draw(list);

        // Indexes rather than colours are kept, since i / Width and i % Width then give the row
        // from the top and the column.
        var ink = Enumerable.Range(0, Width * Height).Where(i => h.Pixels[i].R < 128).ToList();
        Assert.True(ink.Count > 800, $"only {ink.Count} text pixels");
        var rows = ink.Select(i => i / Width).ToList();
        var cols = ink.Select(i => i % Width).ToList();
        Assert.InRange(rows.Max() - rows.Min(), 28, 42); // cap height to descender of a 40-pixel font
        Assert.InRange(cols.Min(), 20, 26);
        // The largest row is the lowest ink; 959 minus it turns it back into a screen y, which
        // must lie in the lower half of the box, 400 to 450.
        Assert.InRange(Height - 1 - rows.Max(), 400, 450);
        Assert.Contains(h.Pixels, c => c == Color.Black); // crisp: glyph stems cover whole pixels
    });

    [GpuFact]
    public void Nested_clips_draw_only_where_every_clip_covers_and_end_with_their_pop() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        var list = h.Build();
        list.ClearColor = Color.Black;
        list.Ui.Add(new DrawCommand { Kind = DrawCommandKind.ClipPush, ScreenRect = new RectangleF(0, 0, 300, 300) });
        // The two clips share only x and y from 200 to 300, so the full-screen rect below may show
        // in that square alone.
        list.Ui.Add(new DrawCommand { Kind = DrawCommandKind.ClipPush, ScreenRect = new RectangleF(200, 200, 300, 300) });
        list.Ui.Add(new DrawCommand { Kind = DrawCommandKind.Rect, ScreenRect = new RectangleF(0, 0, Width, Height), Color = Color.Lime });
        list.Ui.Add(new DrawCommand { Kind = DrawCommandKind.ClipPop });
        list.Ui.Add(new DrawCommand { Kind = DrawCommandKind.ClipPop });
        // Lies outside both clips, so it shows only if the two pops have lifted them.
        list.Ui.Add(new DrawCommand { Kind = DrawCommandKind.Rect, ScreenRect = new RectangleF(400, 600, 20, 20), Color = Color.Blue });
        h.Draw(list);

        Assert.Equal(Color.Lime, h.At(new Vector2(250, 250)));
        Assert.Equal(Color.Lime, h.At(new Vector2(201, 298)));
        Assert.Equal(Color.Black, h.At(new Vector2(100, 100)));
        // (350, 350) is only in the second clip, and (250, 305) is just above the first one's top
        // edge.
        Assert.Equal(Color.Black, h.At(new Vector2(350, 350)));
        Assert.Equal(Color.Black, h.At(new Vector2(250, 305)));
        Assert.Equal(Color.Blue, h.At(new Vector2(410, 610)));
    });

    [GpuFact]
    public void Premultiplied_pictures_and_tints_blend_without_dark_fringes() => GpuSession.Instance.Run(device =>
    {
        using var h = new RenderHarness(device);
        h.Host.LoadScene("fringe", scene =>
        {
            scene.CreateObject("cam").AddComponent<Camera>().backgroundColor = Color.White;
            var o = scene.CreateObject("disc");
            o.AddComponent<SpriteVisual>().sprite = h.Host.Runtime.Assets.Load<Sprite>(ShowcaseScene.Folder + "round-mask.svg");
        });
        var list = h.Build();
        // Black at alpha 128 over white leaves 255 × (1 - 128 / 255) = 127, the middle of the
        // range checked below.
        list.Ui.Add(new DrawCommand { Kind = DrawCommandKind.Rect, ScreenRect = new RectangleF(0, 0, 100, 100), Color = new Color(0, 0, 0, 128) });
        h.Draw(list);

        // A white disc with soft edges on white stays white everywhere.
        Assert.All(Enumerable.Range(200, 140).Select(x => h.At(new Vector2(x, Height / 2))), c => Assert.True(c.R >= 254, $"fringe pixel {c}"));
        Assert.InRange(h.At(new Vector2(50, 50)).R, 125, 129);
    });

    /// <summary>
    /// Adds a sprite object and hands it back so that the caller can move, scale or turn it; where
    /// sprites overlap, the higher order ends up on top.
    /// </summary>
    private static SceneObject Square(Scene scene, Sprite sprite, Color color, int order, SpriteMaskInteraction mask)
    {
        var o = scene.CreateObject("square");
        var v = o.AddComponent<SpriteVisual>();
        v.sprite = sprite;
        v.color = color;
        v.sortingOrder = order;
        v.maskInteraction = mask;
        return o;
    }

    /// <summary>A white 300 × 300 square sprite in a temporary folder.</summary>
    private sealed class SquareSprite : IDisposable
    {
        private readonly string _folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "putaway-square-" + Guid.NewGuid().ToString("N"));

        public SquareSprite()
        {
            Directory.CreateDirectory(_folder);
            File.WriteAllText(Path, """<svg xmlns="http://www.w3.org/2000/svg" width="300" height="300"><rect width="300" height="300" fill="#ffffff"/></svg>""");
        }

        /// <summary>
        /// This property hides System.IO.Path inside the class, hence the full names.
        /// </summary>
        public string Path => System.IO.Path.Combine(_folder, "square.svg");

        public void Dispose() => Directory.Delete(_folder, true);
    }
}
