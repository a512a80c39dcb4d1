namespace PutAway.Game.Testing;

/// <summary>
/// Drags of pickup objects through the solver's pointer, for every step that moves objects; with keyboard steps
/// (<see cref="SolvingSteps.CreateKeyboard"/>) the same moves are made with Tab, Enter and the arrows.
/// </summary>
public static class Drags
{
    /// <summary>Drags the object onto a place, aiming at where the place is on each frame (a row may make room).</summary>
    public static SolverMove ToPlace(PickupObject o, CorrectPosition place, SolverContext context) =>
        Move($"{o.Owner.Name} -> {place.Owner.Name}", o, () => place.Position, context);

    /// <summary>Drags the object so that its centre is let go at <paramref name="to"/>.</summary>
    public static SolverMove ToPoint(PickupObject o, Vector2 to, string where, SolverContext context) =>
        Move($"{o.Owner.Name} -> {where}", o, () => to, context);

    private static SolverMove Move(string name, PickupObject o, Func<Vector2> target, SolverContext context) =>
        context.Steps.UsesKeys ? new(name + " (keys)", Carry(o, target, context)) : new(name, Drag(o, target, context));

    private static IEnumerator<Wait> Carry(PickupObject o, Func<Vector2> target, SolverContext context)
    {
        var runtime = o.Runtime;
        if (Keys.Play(context) is not { } keys) yield break;
        for (var f = Keys.Focus(o, keys, context); f.MoveNext();) yield return f.Current;
        if (context.Failure != null) yield break;
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
        if (!o.IsPickedUp)
        {
            context.Fail($"Enter did not take {o.Owner.Name}");
            yield break;
        }
        for (var c = Keys.Carry(runtime, target() - o.Owner.Position2D, keys); c.MoveNext();) yield return c.Current;
        yield return Wait.NextFrame;
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
    }

    private static IEnumerator<Wait> Drag(PickupObject o, Func<Vector2> target, SolverContext context)
    {
        if (GrabPoint.Find(o) is not { } grab)
        {
            context.Fail($"{o.Owner.Name} cannot be grabbed: something else is picked at every point of it");
            yield break;
        }
        var pointer = context.Pointer;
        var offset = o.Owner.Position2D - grab;
        pointer.Press(grab);
        yield return Wait.NextFrame;
        if (!o.IsPickedUp)
        {
            pointer.Release(grab);
            context.Fail($"{o.Owner.Name} did not react to the pointer");
            yield break;
        }
        var frames = Math.Max(1, context.DragFrames);
        for (var i = 1; i <= frames; i++)
        {
            pointer.MoveTo(Vector2.Lerp(grab, target() - offset, i / (float)frames));
            yield return Wait.NextFrame;
        }
        pointer.Release(target() - offset);
        yield return Wait.NextFrame;
    }

    /// <summary>Presses on the component and moves the pointer <paramref name="dx"/> world units sideways before letting go.</summary>
    public static IEnumerator<Wait> Swipe(Component target, float dx, SolverContext context)
    {
        if (GrabPoint.Find(target) is not { } from)
        {
            context.Fail($"{target.Owner.Name} cannot be swiped: something else is picked at every point of it");
            yield break;
        }
        var pointer = context.Pointer;
        pointer.Press(from);
        yield return Wait.NextFrame;
        var frames = Math.Max(1, context.DragFrames);
        for (var i = 1; i <= frames; i++)
        {
            pointer.MoveTo(from + new Vector2(dx * i / frames, 0));
            yield return Wait.NextFrame;
        }
        pointer.Release(from + new Vector2(dx, 0));
        yield return Wait.NextFrame;
    }

    /// <summary>The place the object is registered in now, if it is placed.</summary>
    public static CorrectPosition? PlacedIn(PickupObject o) =>
        o.IsPlacedCorrect && o.CurrentCorrectPosition.Exists() ? o.CurrentCorrectPosition : null;

    /// <summary>Every pickup object of the scene that lists one of the places.</summary>
    public static List<PickupObject> ObjectsFor(SolverContext context, IEnumerable<CorrectPosition> places)
    {
        var set = places.Where(p => p.Exists()).ToHashSet();
        return context.FindInScene<PickupObject>().Where(o => o.correctPositions.Any(set.Contains)).ToList();
    }

    /// <summary>True when the object can be taken now (active, not locked by a queue or a layer).</summary>
    public static bool CanTake(PickupObject o) =>
        o.Exists() && o.Owner.ActiveInHierarchy && !(o.canBlockInteractable && o.blockInteractable);

    public static bool IsOpen(CorrectPosition p) => p.Exists() && p.Owner.ActiveInHierarchy;
}
