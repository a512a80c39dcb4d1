using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using PutAway.Engine.Desktop.Rendering;

namespace PutAway.Engine.Desktop;

/// <summary>
/// Code the first frames run for the first time (the physics step, font metrics) warmed up on the start-up
/// worker, where it waits for nobody, instead of on the main thread while the player waits for the window.
/// </summary>
internal static class StartupWarmUp
{
    public static void Run(FontLibrary fonts)
    {
        var world = new World(new Vector2(0, -9.81f));
        world.CreateRectangle(4f, 0.3f, 1f, Vector2.Zero, 0f, BodyType.Static);
        world.CreateRectangle(1f, 1f, 1f, new Vector2(0, 0.7f), 0f, BodyType.Dynamic);
        var shape = new Vertices { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.6f, 0.4f), new(0f, 0.1f), new(-0.6f, 0.4f) };
        var body = world.CreateBody(new Vector2(0, 2f), 0f, BodyType.Dynamic);
        foreach (var part in nkast.Aether.Physics2D.Common.Decomposition.Triangulate.ConvexPartition(shape, nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm.Bayazit))
            body.CreatePolygon(part, 1f);
        for (var i = 0; i < 3; i++) world.Step(1f / 50f);

        foreach (var bold in new[] { false, true }) fonts.Measure("PutAway 0123", 24, bold);
    }
}
