/*
 * Builds the objects that coin-wiping tests need and plays the wiping gesture itself. `Coin` and
 * `Rag` assemble a scene object with picture, collider and behaviour and return the behaviour, so
 * a test can go on to read or change its fields. `Wipe` takes such a rag and drives the host's
 * pointer, stepping the simulation after each move.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

/// <summary>Builders of coins and rags on a <see cref="PlayWorld"/>: coins are squares of side 1, rags of side 0.6.</summary>
internal static class CleaningWorld
{
    public static DirtyCoin Coin(this PlayWorld w, string name, Vector2 at, int levels = 4, int start = 0, bool tapToDirty = true)
    {
        var obj = w.Scene.CreateObject(name);
        obj.Position = new Vector3(at, 0);
        obj.AddComponent<SpriteVisual>();
        obj.AddComponent<SoundSource>();
        obj.AddComponent<BoxCollider2D>().size = Vector2.One;
        var coin = obj.AddComponent<DirtyCoin>();
        // One named picture per level: four levels of a coin "A" give "A-0" to "A-3", so a test
        // can tell by name which one shows.
        coin.coins = Enumerable.Range(0, levels).Select(i => new Sprite { Name = $"{name}-{i}" }).ToArray();
        coin.startCoin = start;
        coin.canTouchToDirty = tapToDirty;
        coin.touch = new AudioClip { Name = "touch" };
        coin.scratch = new AudioClip { Name = "scratch" };
        return coin;
    }

    public static Rag Rag(this PlayWorld w, Vector2 at, bool backToStart = false)
    {
        var obj = w.Scene.CreateObject("Rag");
        obj.Position = new Vector3(at, 0);
        obj.AddComponent<SpriteVisual>().sprite = new Sprite { Name = "rag" };
        var area = obj.AddComponent<BoxCollider2D>();
        area.size = new Vector2(0.6f, 0.6f);
        area.isTrigger = true;
        obj.AddComponent<RagCleaner>();
        var rag = obj.AddComponent<Rag>();
        rag.sprites = [new Sprite { Name = "rag-a" }, new Sprite { Name = "rag-b" }];
        rag.backToStart = backToStart;
        rag.speed = 20f;
        return rag;
    }

    /// <summary>Holds the rag and moves it through <paramref name="points"/>, <paramref name="frames"/> frames per leg, then lets go.</summary>
    public static void Wipe(this PlayWorld w, Rag rag, int frames, params Vector2[] points)
    {
        var at = rag.Owner.Position2D;
        w.Host.Press(at);
        w.Host.Step();
        foreach (var p in points)
        {
            // The start of the leg stays fixed while `at` moves. With 4 frames the fractions are
            // 0.25, 0.5, 0.75 and 1, so a leg ends exactly on its point and the next begins there.
            var from = at;
            for (var i = 1; i <= frames; i++)
            {
                at = Vector2.Lerp(from, p, i / (float)frames);
                w.Host.MoveTo(at);
                w.Host.Step();
            }
        }
        w.Host.Release(at);
        w.Host.Step(3);
    }
}
