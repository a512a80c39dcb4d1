using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Play;

/// <summary>
/// A level scene for play tests: a camera whose pixel is exactly 1/64 unit (so pointer positions round-trip
/// without error), borders of the full view, and helpers that build pickup objects and positions.
/// </summary>
internal sealed class PlayWorld : IDisposable
{
    public const float OrthoSize = 7.5f;

    public TestHost Host { get; } = new();
    public Scene Scene { get; private set; } = null!;
    public Borders Borders { get; private set; } = null!;

    public static PlayWorld Load(Action<PlayWorld> build)
    {
        var w = new PlayWorld();
        w.Host.LoadScene("Level", scene =>
        {
            w.Scene = scene;
            var cam = scene.CreateObject("Main Camera");
            cam.Position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().orthographicSize = OrthoSize;
            w.Borders = scene.CreateObject("Borders").AddComponent<Borders>();
            w.Borders.height = 2;
            w.Borders.scale = Vector2.One;
            build(w);
        });
        return w;
    }

    public PickupObject Pickup(string name, Vector2 at, params CorrectPosition[] positions)
    {
        var obj = Scene.CreateObject(name);
        obj.Position = new Vector3(at, 0);
        obj.AddComponent<SpriteVisual>();
        obj.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        var p = obj.AddComponent<PickupObject>();
        p.correctPositions.AddRange(positions);
        return p;
    }

    public T Place<T>(string name, Vector2 at, float threshold = 0.5f) where T : CorrectPosition, new()
    {
        var obj = Scene.CreateObject(name);
        obj.Position = new Vector3(at, 0);
        var p = obj.AddComponent<T>();
        p.threshold = threshold;
        return p;
    }

    public CorrectPosition Place(string name, Vector2 at, float threshold = 0.5f) => Place<CorrectPosition>(name, at, threshold);

    /// <summary>Presses on the object's centre, drags it to <paramref name="to"/> and lets go.</summary>
    public void Drag(PickupObject o, Vector2 to, int frames = 4) => Host.Drag(o.Owner.Position2D, to, frames);

    /// <summary>Picks the object up and lets go on the spot.</summary>
    public void Tap(PickupObject o) => Drag(o, o.Owner.Position2D, 1);

    public void Dispose() => Host.Dispose();
}
