/*
 * Checks that the desktop loader gives sprites the right pixel size and physics shapes whichever
 * way they arrive: read in the frame, read ahead, or through a shape sidecar. Where a host should
 * use the loader, Install runs before the first Load, and a second host often supplies the result
 * to compare with. Files are written to a temporary folder made in the constructor and deleted in
 * Dispose; xunit builds a new instance for each case, so no case sees another's files.
 */
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Sprites;
using PutAway.Engine.Testing;

namespace PutAway.Desktop.Tests.Rendering;

public sealed class DesktopSpriteLoaderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "putaway-loader-" + Guid.NewGuid().ToString("N"));

    public DesktopSpriteLoaderTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    public static TheoryData<string> ShowcaseSprites()
    {
        var data = new TheoryData<string>();
        // The order of a directory listing is not guaranteed, so the paths are sorted to keep the
        // case order steady.
        foreach (var f in Directory.EnumerateFiles(Path.Combine(AssetDatabase.FindAssetsRoot(), "sprites", "showcase"), "*.svg").Order())
            data.Add("sprites/showcase/" + Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShowcaseSprites))]
    public void The_window_loads_the_same_sizes_and_shapes_as_headless_runs(string path)
    {
        using var headless = new TestHost();
        using var desktop = new TestHost();
        // The headless host keeps its default loader; the cache sits in this case's own folder, so
        // it starts empty.
        DesktopSpriteLoader.Install(desktop.Runtime, new SpritePixelCache(Path.Combine(_folder, "cache")));
        var a = headless.Runtime.Assets.Load<Sprite>(path);
        var b = desktop.Runtime.Assets.Load<Sprite>(path);

        Assert.Equal((a.PixelWidth, a.PixelHeight), (b.PixelWidth, b.PixelHeight));
        Assert.Equal(a.PhysicsShapes.Count, b.PhysicsShapes.Count);
        for (var i = 0; i < a.PhysicsShapes.Count; i++) Assert.Equal(a.PhysicsShapes[i], b.PhysicsShapes[i]);
    }

    [Theory]
    [MemberData(nameof(ShowcaseSprites))]
    public void A_sprite_read_ahead_loads_as_one_read_in_the_frame(string path)
    {
        using var direct = new TestHost();
        using var ahead = new TestHost();
        DesktopSpriteLoader.Install(direct.Runtime, null);
        var loader = DesktopSpriteLoader.Install(ahead.Runtime, null);
        loader.ReadAhead([ahead.Runtime.Assets.FullPath(path)]);
        // One entry is held now, and the count of 0 after the load shows that Load took it.
        Assert.Equal(1, loader.AheadCount);

        var a = direct.Runtime.Assets.Load<Sprite>(path);
        var b = ahead.Runtime.Assets.Load<Sprite>(path);

        Assert.Equal(0, loader.AheadCount);
        Assert.Equal((a.PixelWidth, a.PixelHeight), (b.PixelWidth, b.PixelHeight));
        Assert.Equal(a.PhysicsShapes.Count, b.PhysicsShapes.Count);
        for (var i = 0; i < a.PhysicsShapes.Count; i++) Assert.Equal(a.PhysicsShapes[i], b.PhysicsShapes[i]);
    }

    [Theory]
    [InlineData("picture")]
    [InlineData("sidecar written")]
    [InlineData("sidecar removed")]
    public void A_sprite_changed_after_it_was_read_ahead_is_read_again(string change)
    {
        var file = Path.Combine(_folder, "plate.svg");
        var sidecar = SpriteShapeSidecar.PathFor(file);
        File.WriteAllText(file, """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100"><rect width="200" height="100"/></svg>""");
        // The removal case needs its sidecar in place before ReadAhead, so that what was read
        // ahead goes stale when the file is deleted.
        if (change == "sidecar removed") File.WriteAllText(sidecar, """{ "paths": [[[0, 0], [0.5, 0], [0, 0.5]]] }""");
        using var host = new TestHost();
        var loader = DesktopSpriteLoader.Install(host.Runtime, null);
        loader.ReadAhead([file]);

        switch (change)
        {
            case "picture": File.WriteAllText(file, """<svg xmlns="http://www.w3.org/2000/svg" width="300" height="120"><rect width="300" height="120"/></svg>"""); break;
            case "sidecar written": File.WriteAllText(sidecar, """{ "paths": [[[0, 0], [0.5, 0], [0, 0.5]]] }"""); break;
            default: File.Delete(sidecar); break;
        }
        var sprite = host.Runtime.Assets.Load<Sprite>(file);

        // A host that did not read ahead supplies the expected result from the files as they are
        // now.
        using var fresh = new TestHost();
        DesktopSpriteLoader.Install(fresh.Runtime, null);
        var expected = fresh.Runtime.Assets.Load<Sprite>(file);
        Assert.Equal((expected.PixelWidth, expected.PixelHeight), (sprite.PixelWidth, sprite.PixelHeight));
        Assert.Equal(expected.PhysicsShapes.Select(p => p.Length), sprite.PhysicsShapes.Select(p => p.Length));
        // The written sidecar holds a path of three points; without one, the full rectangle is
        // traced to its four corners.
        Assert.Equal(change == "sidecar written" ? 3 : 4, sprite.PhysicsShapes.Single().Length);
    }

    [Fact]
    public void A_sprite_without_a_sidecar_gets_its_traced_outline_and_write_shapes_keeps_it()
    {
        // A triangle: its traced outline is not the picture's rectangle.
        var file = Path.Combine(_folder, "wedge.svg");
        File.WriteAllText(file, """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100"><path d="M0 100 L200 100 L0 0 z" fill="#000"/></svg>""");
        using var host = new TestHost();
        DesktopSpriteLoader.Install(host.Runtime, null);
        var sprite = host.Runtime.Assets.Load<Sprite>(file);

        Assert.Equal((200, 100), (sprite.PixelWidth, sprite.PixelHeight));
        var path = Assert.Single(sprite.PhysicsShapes);
        Assert.InRange(path.Length, 3, 5);
        // The bound falls from 1.05 at x = -1 to 0.05 at x = 1, so a plain rectangle's upper right
        // corner would fail it; 0.05 is slack for the tracing.
        Assert.All(path, p => Assert.True(p.Y <= 0.5f - p.X / 2 + 0.05f, $"{p} lies outside the wedge"));

        var (written, errors) = DesktopSpriteLoader.WriteShapes(_folder, null);
        Assert.Empty(errors);
        Assert.Equal([file], written);
        using var headless = new TestHost();
        // With the sidecar now beside the picture, a host without the desktop loader gets the same
        // points as the traced sprite.
        Assert.Equal(sprite.PhysicsShapes[0], headless.Runtime.Assets.Load<Sprite>(file).PhysicsShapes[0]);
    }

    [Fact]
    public void Writing_shapes_traces_a_changed_sprite_afresh_instead_of_keeping_its_old_sidecar()
    {
        var file = Path.Combine(_folder, "wedge.svg");
        File.WriteAllText(file, """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100"><path d="M0 100 L200 100 L0 0 z" fill="#000"/></svg>""");
        DesktopSpriteLoader.WriteShapes(_folder, null);
        var before = File.ReadAllText(Path.ChangeExtension(file, ".shape.json"));

        // The same picture turned the other way round.
        File.WriteAllText(file, """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100"><path d="M0 0 L200 0 L200 100 z" fill="#000"/></svg>""");
        // The first sidecar still lies beside the picture here; a run that reused it would leave
        // the text unchanged.
        DesktopSpriteLoader.WriteShapes(_folder, null);

        Assert.NotEqual(before, File.ReadAllText(Path.ChangeExtension(file, ".shape.json")));
    }
}
