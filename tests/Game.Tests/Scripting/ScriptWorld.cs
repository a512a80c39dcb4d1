using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Scripting;

/// <summary>An operation that writes its name and the frame it acted in to a shared journal; it throws when told to.</summary>
internal sealed class Journal : Operation
{
    public List<(string Name, int Frame)> entries = null!;
    public bool throws;

    protected override void OperationAction()
    {
        entries.Add((Name, Runtime.Time.FrameCount));
        if (throws) throw new InvalidOperationException("broken on purpose");
    }
}

/// <summary>Play-test helpers for level scripts: click targets, controllers and journal operations in a <see cref="PlayWorld"/>.</summary>
internal static class ScriptWorld
{
    public static OnClickCondition Button(this PlayWorld w, string name, Vector2 at, bool reverted = false)
    {
        var obj = w.Scene.CreateObject(name);
        obj.Position = new Vector3(at, 0);
        obj.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        var c = obj.AddComponent<OnClickCondition>();
        c.reverted = reverted;
        return c;
    }

    public static ConditionalController Controller(this PlayWorld w, string name, Condition[][] groups,
        Operation[]? operations = null, Operation[]? counterOperations = null, Addon[]? addons = null)
    {
        var c = w.Scene.CreateObject(name).AddComponent<ConditionalController>();
        c.conditionsCollections = groups.Select(g => new ConditionsCollection { conditions = g }).ToArray();
        c.operations = operations ?? [];
        c.counterOperations = counterOperations ?? [];
        c.addons = addons ?? [];
        return c;
    }

    public static Journal Journal(this PlayWorld w, string name, List<(string, int)> entries, float delay = 0, bool throws = false)
    {
        var j = w.Scene.CreateObject(name).AddComponent<Journal>();
        j.entries = entries;
        j.delay = delay;
        j.throws = throws;
        return j;
    }

    public static T Op<T>(this PlayWorld w, string name, Action<T>? set = null) where T : Operation, new()
    {
        var op = w.Scene.CreateObject(name).AddComponent<T>();
        set?.Invoke(op);
        return op;
    }

    /// <summary>Presses on the object and lets go in the next frame, as a tap of the mouse.</summary>
    public static void Click(this PlayWorld w, Component target)
    {
        w.Host.Press(target.Owner.Position2D);
        w.Host.Step();
        w.Host.Release();
        w.Host.Step();
    }

    public static string[] Names(this List<(string Name, int Frame)> entries) => entries.Select(e => e.Name).ToArray();
}
