namespace PutAway.Game.Testing;

/// <summary>
/// Carries pickup objects with a <see cref="Picker"/> tool through the solver's pointer, or with the keys: grip
/// onto the object, then over its place, lifted over whatever lies between.
/// </summary>
public static class Picks
{
    /// <summary>The tool whose grip may take <paramref name="o"/>, or null.</summary>
    public static Picker? ToolFor(PickupObject o, SolverContext context) =>
        context.FindInScene<Picker>().FirstOrDefault(p =>
            p.Owner.ActiveInHierarchy && p.triggerPicker.Exists() && p.triggerPicker.Allows(o));

    public static SolverMove ToPlace(Picker tool, PickupObject o, CorrectPosition place, SolverContext context) =>
        context.Steps.UsesKeys
            ? new($"{o.Owner.Name} -> {place.Owner.Name} with {tool.Owner.Name} (keys)", CarryWithKeys(tool, o, place, context))
            : new($"{o.Owner.Name} -> {place.Owner.Name} with {tool.Owner.Name}", Carry(tool, o, place, context));

    private static IEnumerator<Wait> Carry(Picker tool, PickupObject o, CorrectPosition place, SolverContext context)
    {
        var grip = tool.triggerPicker!;
        if (GrabPoint.Find(tool) is not { } grab)
        {
            context.Fail($"{tool.Owner.Name} cannot be grabbed: something else is picked at every point of it");
            yield break;
        }
        var pointer = context.Pointer;
        var handle = tool.Owner.Position2D - grab;
        pointer.Press(grab);
        yield return Wait.NextFrame;
        var at = grab;
        if (grip.PickedObject != o)
        {
            // Where the object is offered: itself, or the slot collection whose top it is.
            var source = (Component?)Source(o, context) ?? o;
            var onto = source.Owner.Position2D - (grip.Owner.Position2D - tool.Owner.Position2D) - handle;
            for (var move = Move(pointer, at, onto, context.DragFrames); move.MoveNext();) yield return move.Current;
            at = onto;
            // The grip's trigger reports after the next physics step.
            for (var i = 0; i < 3 && grip.PickedObject != o; i++) yield return Wait.NextFrame;
            if (grip.PickedObject != o)
            {
                pointer.Release(at);
                yield return Wait.NextFrame;
                context.Fail($"{tool.Owner.Name} did not take {o.Owner.Name} up");
                yield break;
            }
        }
        var hold = grip.targetPosition!.Position2D - tool.Owner.Position2D;
        var over = place.Position - hold - handle;
        for (var move = Move(pointer, at, over, context.DragFrames); move.MoveNext();) yield return move.Current;
        pointer.Release(over);
        yield return Wait.NextFrame;
    }

    // The same way with the keys: Tab to the tool, Enter takes it, the arrows steer it leg by leg, Enter lets go.
    private static IEnumerator<Wait> CarryWithKeys(Picker tool, PickupObject o, CorrectPosition place, SolverContext context)
    {
        if (Keys.Play(context) is not { } keys) yield break;
        var runtime = tool.Runtime;
        var grip = tool.triggerPicker!;
        for (var f = Keys.Focus(tool, keys, context); f.MoveNext();) yield return f.Current;
        if (context.Failure != null) yield break;
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
        if (!tool.IsDragging)
        {
            context.Fail($"Enter did not take {tool.Owner.Name}");
            yield break;
        }
        if (grip.PickedObject != o)
        {
            var source = (Component?)Source(o, context) ?? o;
            var onto = source.Owner.Position2D - (grip.Owner.Position2D - tool.Owner.Position2D);
            for (var s = Steer(runtime, tool.Owner.Position2D, onto, keys); s.MoveNext();) yield return s.Current;
            for (var i = 0; i < 3 && grip.PickedObject != o; i++) yield return Wait.NextFrame;
            if (grip.PickedObject != o)
            {
                for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
                context.Fail($"{tool.Owner.Name} steered by the arrows did not take {o.Owner.Name} up");
                yield break;
            }
        }
        var hold = grip.targetPosition!.Position2D - tool.Owner.Position2D;
        for (var s = Steer(runtime, tool.Owner.Position2D, place.Position - hold, keys); s.MoveNext();) yield return s.Current;
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
    }

    // Up, across and down with the arrows, each leg along one axis.
    private static IEnumerator<Wait> Steer(GameRuntime runtime, Vector2 from, Vector2 to, KeyboardPlay keys)
    {
        var high = MathF.Max(MathF.Max(from.Y, to.Y), MathF.Min(from.Y, to.Y) + Lift);
        for (var c = Keys.Carry(runtime, new Vector2(0f, high - from.Y), keys); c.MoveNext();) yield return c.Current;
        for (var c = Keys.Carry(runtime, new Vector2(to.X - from.X, 0f), keys); c.MoveNext();) yield return c.Current;
        for (var c = Keys.Carry(runtime, new Vector2(0f, to.Y - high), keys); c.MoveNext();) yield return c.Current;
    }

    private static PickTriggerCollection? Source(PickupObject o, SolverContext context) =>
        context.FindInScene<PickTriggerCollection>().FirstOrDefault(t => t.Owner.ActiveInHierarchy && t.GetObject() == o);

    /// <summary>How far the tool is lifted above the lower end of a move, so that its grip passes over what lies between.</summary>
    public const float Lift = 2f;

    // Up, across and down, as a player steers a claw over a pile rather than through it.
    private static IEnumerator<Wait> Move(WorldPointer pointer, Vector2 from, Vector2 to, int frames)
    {
        var high = MathF.Max(MathF.Max(from.Y, to.Y), MathF.Min(from.Y, to.Y) + Lift);
        Vector2[] legs = [new(from.X, high), new(to.X, high), to];
        var at = from;
        frames = Math.Max(1, frames);
        foreach (var next in legs)
        {
            if (next == at) continue;
            for (var i = 1; i <= frames; i++)
            {
                pointer.MoveTo(Vector2.Lerp(at, next, i / (float)frames));
                yield return Wait.NextFrame;
            }
            at = next;
        }
    }
}
