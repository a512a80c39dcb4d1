namespace PutAway.Game;

/// <summary>
/// Plays the loaded level to its end: every object the level's win conditions need is dragged onto a free
/// place that takes it, in an order the level allows, all read from the scene (each object's
/// <c>correctPositions</c>, which places are open now, which are taken). A level is covered as soon as it exists.
/// Add it to an object of the level; it starts on its own and reports through <see cref="IsDone"/> and
/// <see cref="Failure"/>. Used by the level tests and by the App's <c>--solve</c> option.
/// </summary>
public sealed partial class LevelSolver : Component
{
    /// <summary>
    /// Drive the pointer feed like a player (tests). False: call the object's pointer handlers and move it
    /// directly, for a window whose real mouse feeds the pointer every frame.
    /// </summary>
    public bool usePointer = true;

    /// <summary>Frames of pointer movement per drag.</summary>
    public int dragFrames = 8;

    /// <summary>Longest wait, in seconds, for the scene to come to rest after a drop.</summary>
    public float settleSeconds = 3f;

    /// <summary>Longest wait, in seconds, for tutorial objects to show their own placement before the solver starts.</summary>
    public float tutorialSeconds = 6f;

    /// <summary>Keep the solved level on screen: the level's unload animation is switched off before the first move.</summary>
    public bool holdWin;

    private readonly List<string> _moves = new();

    /// <summary>True once every needed object is placed (or the solver gave up, see <see cref="Failure"/>).</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the level could not be solved, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>One line per drag: "Object -> Place".</summary>
    public IReadOnlyList<string> Moves => _moves;

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator<Wait> Run()
    {
        yield return Wait.NextFrame;
        var objects = ObjectsToPlace();
        if (objects.Count == 0)
        {
            Finish("the level names no objects to place");
            yield break;
        }
        var started = Runtime.Time.TimeSinceStart;
        yield return Wait.Until(() => TutorialsFinished() || Runtime.Time.TimeSinceStart - started > tutorialSeconds);
        for (var settle = Settle(); settle.MoveNext();) yield return settle.Current;

        if (holdWin) HoldWin();

        // Each drop may open or move places, so the next move is chosen afresh each time.
        var attempts = objects.Count * 3;
        for (var i = 0; i < attempts; i++)
        {
            if (objects.TrueForAll(o => o.IsPlacedCorrect))
            {
                Finish(null);
                yield break;
            }
            var move = NextMove(objects);
            if (move == null)
            {
                Finish("no open place takes " + string.Join(", ", objects.Where(o => !o.IsPlacedCorrect).Select(o => o.Owner.Name)));
                yield break;
            }
            _moves.Add($"{move.Value.Object.Owner.Name} -> {move.Value.Place.Owner.Name}");
            var drag = usePointer ? PointerDrag(move.Value.Object, move.Value.Place) : DirectDrag(move.Value.Object, move.Value.Place);
            while (drag.MoveNext()) yield return drag.Current;
            if (Failure != null) yield break;
            for (var settle = Settle(); settle.MoveNext();) yield return settle.Current;
        }
        Finish(objects.TrueForAll(o => o.IsPlacedCorrect) ? null
            : "gave up after " + attempts + " drags: " + string.Join("; ", _moves));
    }

    // The win still happens (its sounds too); only the animation that would close the level is taken away.
    private void HoldWin()
    {
        foreach (var next in FindInScene<NextLevel>()) next.levelUnloadAnimator = null;
    }

    private void Finish(string? failure)
    {
        Failure = failure;
        IsDone = true;
        if (failure != null) Log.Warning("LevelSolver: " + failure);
    }

    /// <summary>The objects the level's win conditions need placed; without such conditions, every object that has places.</summary>
    private List<PickupObject> ObjectsToPlace()
    {
        var result = new List<PickupObject>();
        var next = FindInScene<NextLevel>().FirstOrDefault();
        var conditions = next?.winConditions.Where(c => c.Exists()).Select(c => c.Owner.GetComponent<WinCondition>())
            ?? Enumerable.Empty<WinCondition?>();
        foreach (var condition in conditions)
            if (condition is WinOnCorrectPosition w)
                foreach (var o in w.pickupObjects)
                    if (o.Exists() && !result.Contains(o)) result.Add(o);
        if (result.Count == 0) result.AddRange(FindInScene<PickupObject>().Where(o => o.correctPositions.Count > 0));
        return result;
    }

    private IEnumerable<T> FindInScene<T>() where T : class
    {
        var scene = Owner.Scene;
        if (scene == null) yield break;
        foreach (var root in scene.RootObjects)
            foreach (var c in root.GetComponentsInChildren<T>())
                yield return c;
    }

    private bool TutorialsFinished() =>
        FindInScene<PickupObject>().Where(o => o.TutorialItem).All(o => o.IsPlacedCorrect && !o.IsPickedUp);

    /// <summary>The first object of the list, not yet placed, that an open place takes, with that place.</summary>
    private (PickupObject Object, CorrectPosition Place)? NextMove(List<PickupObject> objects)
    {
        foreach (var o in objects)
        {
            if (o.IsPlacedCorrect || !o.Owner.ActiveInHierarchy) continue;
            if (o.canBlockInteractable && o.blockInteractable) continue;
            if (ChoosePlace(o) is { } place) return (o, place);
        }
        return null;
    }

    /// <summary>
    /// The place to drop <paramref name="o"/> on: the first of its places, in list order, that is open (active)
    /// and free; a collection always counts as free.
    /// </summary>
    private static CorrectPosition? ChoosePlace(PickupObject o)
    {
        foreach (var p in o.correctPositions)
        {
            if (!p.Exists() || !p.Owner.ActiveInHierarchy) continue;
            if (p is CorrectPositionCollection || !p.IsPlaced) return p;
        }
        return null;
    }

    private IEnumerator<Wait> PointerDrag(PickupObject o, CorrectPosition place)
    {
        if (GrabPoint(o) is not { } grab)
        {
            Finish($"{o.Owner.Name} cannot be grabbed: something else is picked at every point of it");
            yield break;
        }
        var input = Runtime.Input;
        var offset = o.Owner.Position2D - grab;
        input.Feed.Press(ToScreen(grab));
        yield return Wait.NextFrame;
        if (!o.IsPickedUp)
        {
            input.Feed.Release(ToScreen(grab));
            Finish($"{o.Owner.Name} did not react to the pointer");
            yield break;
        }
        for (var i = 1; i <= dragFrames; i++)
        {
            // The place may move while the object travels (a row making room), so aim at where it is now.
            var finger = place.Position - offset;
            input.Feed.MoveTo(ToScreen(Vector2.Lerp(grab, finger, i / (float)dragFrames)));
            yield return Wait.NextFrame;
        }
        input.Feed.Release(ToScreen(place.Position - offset));
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> DirectDrag(PickupObject o, CorrectPosition place)
    {
        o.PointerDown();
        if (!o.IsPickedUp)
        {
            Finish($"{o.Owner.Name} did not react to the pointer");
            yield break;
        }
        var z = o.Owner.Position.Z;
        o.Owner.Position = new Vector3(place.Position, z);
        o.PointerUp();
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// A world point where picking finds <paramref name="o"/> itself (not something drawn over it): its centre if
    /// possible, else the grid point over its colliders nearest their centre; null when there is none.
    /// </summary>
    public static Vector2? GrabPoint(PickupObject o)
    {
        var physics = o.Runtime.Physics;
        var centre = o.Owner.Position2D;
        if (physics.Pick(centre) == o.Owner) return centre;
        const int steps = 9;
        foreach (var c in o.Owner.GetComponents<Collider2D>())
        {
            if (!c.IsActiveAndEnabled) continue;
            var b = c.Bounds;
            var best = (Point: (Vector2?)null, Distance: float.MaxValue);
            for (var ix = 1; ix < steps; ix++)
                for (var iy = 1; iy < steps; iy++)
                {
                    var p = new Vector2(b.X + b.Width * ix / steps, b.Y + b.Height * iy / steps);
                    var d = Vector2.DistanceSquared(p, b.Center);
                    if (d < best.Distance && physics.Pick(p) == o.Owner) best = (p, d);
                }
            if (best.Point != null) return best.Point;
        }
        return null;
    }

    private Vector2 ToScreen(Vector2 world) => Camera.FindMain(Runtime)?.WorldToScreen(world) ?? world;

    /// <summary>Waits until no pickup object moves or is held for a few frames in a row, or <see cref="settleSeconds"/> pass.</summary>
    private IEnumerator<Wait> Settle()
    {
        var objects = FindInScene<PickupObject>().ToList();
        var last = objects.Select(o => o.Owner.Position).ToArray();
        var still = 0;
        var end = Runtime.Time.TimeSinceStart + settleSeconds;
        while (still < 3 && Runtime.Time.TimeSinceStart < end)
        {
            yield return Wait.NextFrame;
            var moved = false;
            for (var i = 0; i < objects.Count; i++)
            {
                var now = objects[i].Exists() ? objects[i].Owner.Position : last[i];
                if (Vector3.DistanceSquared(now, last[i]) > 1e-8f || objects[i].Exists() && objects[i].IsPickedUp) moved = true;
                last[i] = now;
            }
            still = moved ? 0 : still + 1;
        }
    }
}
