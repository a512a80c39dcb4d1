/*
 * Checks the JSON file of outline paths that can sit beside a sprite: where it lives, how it is
 * written, read and rejected, and how it takes precedence over tracing. Tests either write it
 * through SpriteShapeSidecar or place raw JSON by hand, then read it back by the sprite's path.
 * The last test goes through the batch, where a sprite without such a file falls back to the
 * tracer.
 */
using Microsoft.Xna.Framework;
using PutAway.Engine.Desktop.Sprites;
using static PutAway.Desktop.Tests.Sprites.SpriteFixtures;

namespace PutAway.Desktop.Tests.Sprites;

public class SpriteShapeSidecarTests : IDisposable
{
    /// <summary>
    /// Both paths already run counter-clockwise, so reading must leave their point order alone.
    /// </summary>
    private static readonly Vector2[] Triangle = [new(-0.5f, -0.25f), new(0.5f, -0.25f), new(0.125f, 0.333f)];
    private static readonly Vector2[] Square = [new(1, 1), new(2, 1), new(2, 2), new(1, 2)];
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Written_paths_read_back_exactly_from_the_file_beside_the_sprite()
    {
        var sprite = _folder.File("cup.svg", FilledSvg(10, 10));

        SpriteShapeSidecar.Write(sprite, [Triangle, Square]);
        var paths = SpriteShapeSidecar.TryRead(sprite);

        Assert.Equal(Path.Combine(_folder.Path, "cup.shape.json"), SpriteShapeSidecar.PathFor(sprite));
        Assert.True(File.Exists(SpriteShapeSidecar.PathFor(sprite)));
        Assert.NotNull(paths);
        Assert.Equal([Triangle, Square], paths);
        // A sprite with no sidecar reads as null and does not throw.
        Assert.Null(SpriteShapeSidecar.TryRead(_folder.File("plate.svg", FilledSvg(10, 10))));
    }

    [Fact]
    public void Clockwise_path_reads_back_counter_clockwise()
    {
        var sprite = _folder.File("cup.svg", FilledSvg(10, 10));
        _folder.File("cup.shape.json", """{ "paths": [[[0, 0], [0, 1], [1, 1], [1, 0]]] }""");

        var path = Assert.Single(SpriteShapeSidecar.TryRead(sprite)!);

        // The whole list is reversed, so the first point (0, 0) ends up last.
        Assert.Equal([new(1, 0), new(1, 1), new(0, 1), new(0, 0)], path);
    }

    /// <summary>
    /// In order: no JSON, no paths, only two points, a point with three numbers, a string as a
    /// coordinate, and a path whose edges cross at (0.5, 0.5).
    /// </summary>
    [Theory]
    [InlineData("""not json""")]
    [InlineData("""{ "shapes": [] }""")]
    [InlineData("""{ "paths": [[[0, 0], [1, 0]]] }""")]
    [InlineData("""{ "paths": [[[0, 0, 0], [1, 0], [0, 1]]] }""")]
    [InlineData("""{ "paths": [[[0, 0], ["1", 0], [0, 1]]] }""")]
    [InlineData("""{ "paths": [[[0, 0], [1, 1], [1, 0], [0, 1]]] }""")]
    public void Malformed_sidecar_throws_naming_its_file(string json)
    {
        var sprite = _folder.File("cup.svg", FilledSvg(10, 10));
        var sidecar = _folder.File("cup.shape.json", json);

        var error = Assert.Throws<InvalidDataException>(() => SpriteShapeSidecar.TryRead(sprite));

        Assert.Contains(sidecar, error.Message);
    }

    [Fact]
    public void Sidecar_replaces_the_traced_outline_when_the_batch_loads_shapes()
    {
        var withSidecar = _folder.File("cup.svg", FilledSvg(100, 50));
        var traced = _folder.File("plate.svg", FilledSvg(100, 50));
        SpriteShapeSidecar.Write(withSidecar, [Triangle]);

        var results = new SpriteRasterBatch(tracer: new AlphaOutlineTracer()).Load([new(withSidecar, 2), new(traced, 2)]);

        Assert.Equal([Triangle], results[0].Shapes);
        var outline = Assert.Single(results[1].Shapes!);
        Assert.Equal(4, outline.Length);
        Assert.All(outline, p =>
        {
            // The traced outline is centred and measured in units of 100 natural pixels, so a 100
            // × 50 sprite reaches 0.5 by 0.25 from its centre, and the raster scale of 2 must not
            // change that.
            Assert.Equal(0.5f, Math.Abs(p.X), 0.01f);
            Assert.Equal(0.25f, Math.Abs(p.Y), 0.01f);
        });
    }
}
