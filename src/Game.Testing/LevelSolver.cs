namespace PutAway.Game.Testing;

/// <summary>
/// Plays the loaded level to its end through the pointer, as a player would. Its goals are the level's win
/// conditions (without any, every object that has places and every other component that still needs the player); each goal, and whatever it depends on, is solved
/// by the step that <see cref="Steps"/> holds for its component type. Each drop may open or move places, so
/// the next move is chosen afresh every time. Add it to an object of the level; it starts on its own and
/// reports through <see cref="IsDone"/> and <see cref="Failure"/>.
/// </summary>
public sealed class LevelSolver : Component
{
    /// <summary>Frames of pointer movement per drag.</summary>
    public int dragFrames = 8;

    /// <summary>Longest wait, in seconds, for the scene to come to rest after a move.</summary>
    public float settleSeconds = 3f;

    /// <summary>Longest wait, in seconds, for what the level shows by itself (a tutorial object placing itself) before the first move.</summary>
    public float tutorialSeconds = 6f;

    /// <summary>
    /// The win option to play, by its condition's <c>uniqueWinKey</c>; null plays the level's first option when any
    /// one condition wins it, and every condition when all must hold.
    /// </summary>
    public string? option;

    /// <summary>Keep the solved level on screen: the level's unload animation is switched off before the first move.</summary>
    public bool holdWin;

    private readonly List<string> _moves = new();
    private SolverContext? _context;

    /// <summary>The steps the solver plays with; set before its first frame.</summary>
    public SolvingSteps Steps { get; set; } = SolvingSteps.CreateDefault();

    /// <summary>True once every goal is done (or the solver gave up, see <see cref="Failure"/>).</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the level could not be solved, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>One line per move, such as "Object -> Place".</summary>
    public IReadOnlyList<string> Moves => _moves;

    /// <summary>Adds a solver to the host's active scene and steps until it has finished.</summary>
    public static LevelSolver Solve(TestHost host, int maxFrames = 60 * 120, string? option = null, SolvingSteps? steps = null)
    {
        var solver = host.ActiveScene.CreateObject("LevelSolver").AddComponent<LevelSolver>();
        solver.option = option;
        if (steps != null) solver.Steps = steps;
        host.StepUntil(() => solver.IsDone, maxFrames);
        return solver;
    }

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator<Wait> Run()
    {
        yield return Wait.NextFrame;
        var scene = Owner.Scene;
        if (scene == null)
        {
            Finish("the solver is not in a scene");
            yield break;
        }
        var context = _context = new SolverContext(scene, Steps, new WorldPointer(Runtime), dragFrames);
        var goals = Goals(context, option);
        if (goals.Count == 0)
        {
            Finish(option == null ? "the level has nothing to win" : $"the level has no win option \"{option}\"");
            yield break;
        }
        var started = Runtime.Time.TimeSinceStart;
        yield return Wait.Until(() => !AnyBusy() || Runtime.Time.TimeSinceStart - started > tutorialSeconds);
        for (var settle = Settle(); settle.MoveNext();) yield return settle.Current;

        if (holdWin) HoldWin(context);

        var maxMoves = 3 * Math.Max(goals.Count, Solvable().Count());
        for (var i = 0; i < maxMoves; i++)
        {
            if (goals.TrueForAll(context.IsDone))
            {
                Finish(null);
                yield break;
            }
            if (NextMove(goals, context) is not { } move)
            {
                Finish(string.Join("; ", goals.Where(g => !context.IsDone(g)).Select(context.WhyStuck)));
                yield break;
            }
            _moves.Add(move.Description);
            while (move.Play.MoveNext()) yield return move.Play.Current;
            if (context.Failure != null)
            {
                Finish(context.Failure);
                yield break;
            }
            for (var settle = Settle(); settle.MoveNext();) yield return settle.Current;
        }
        Finish(goals.TrueForAll(context.IsDone) ? null : $"gave up after {maxMoves} moves: {string.Join("; ", _moves)}");
    }

    /// <summary>
    /// The conditions of the option to play: the chosen one, else the level's first when any one wins it, else all
    /// of them. A scene without a level takes its own win conditions; without any, every object that has places and
    /// every other component that still needs the player.
    /// </summary>
    private static List<Component> Goals(SolverContext context, string? option)
    {
        var next = context.FindInScene<NextLevel>().FirstOrDefault();
        var conditions = new List<WinCondition>();
        if (next != null)
        {
            foreach (var c in next.winConditions)
                if (c.Exists() && c.Owner.GetComponent<WinCondition>() is { } condition && !conditions.Contains(condition))
                    conditions.Add(condition);
        }
        else conditions.AddRange(context.FindInScene<WinCondition>());
        if (option != null) return conditions.Where(c => c.UniqueWinKey == option).Cast<Component>().ToList();
        if (conditions.Count > 1 && (next?.separateConditions ?? false)) conditions.RemoveRange(1, conditions.Count - 1);
        if (conditions.Count > 0) return conditions.Cast<Component>().ToList();
        return context.FindInScene<Component>().Where(c =>
            c is PickupObject o ? o.correctPositions.Count > 0
            : c is not WinCondition && SolvingSteps.NeedsSolving(c.GetType()) && !context.IsDone(c)).ToList();
    }

    private static SolverMove? NextMove(List<Component> goals, SolverContext context)
    {
        foreach (var goal in goals)
            if (!context.IsDone(goal) && context.NextMoveFor(goal) is { } move) return move;
        return null;
    }

    // The win still happens (its sounds too); only the animation that would close the level is taken away.
    private static void HoldWin(SolverContext context)
    {
        foreach (var next in context.FindInScene<NextLevel>()) next.levelUnloadAnimator = null;
    }

    private void Finish(string? failure)
    {
        Failure = failure;
        IsDone = true;
        if (failure != null) Log.Warning("LevelSolver: " + failure);
    }

    /// <summary>Every component of the scene that a step knows, with that step.</summary>
    private IEnumerable<(Component Component, ISolvingStep Step)> Solvable()
    {
        if (_context == null) yield break;
        foreach (var c in _context.FindInScene<Component>())
            if (_context.Steps.For(c.GetType()) is { } step)
                yield return (c, step);
    }

    private bool AnyBusy() => Solvable().Any(s => s.Component.Exists() && s.Step.IsBusy(s.Component));

    /// <summary>Waits until nothing a step knows moves or is busy for a few frames in a row, or <see cref="settleSeconds"/> pass.</summary>
    private IEnumerator<Wait> Settle()
    {
        var watched = Solvable().ToList();
        var last = watched.Select(s => s.Component.Owner.Position).ToArray();
        var still = 0;
        var end = Runtime.Time.TimeSinceStart + settleSeconds;
        while (still < 3 && Runtime.Time.TimeSinceStart < end)
        {
            yield return Wait.NextFrame;
            var moved = false;
            for (var i = 0; i < watched.Count; i++)
            {
                var (c, step) = watched[i];
                var alive = c.Exists();
                var now = alive ? c.Owner.Position : last[i];
                if (Vector3.DistanceSquared(now, last[i]) > 1e-8f || alive && step.IsBusy(c)) moved = true;
                last[i] = now;
            }
            still = moved ? 0 : still + 1;
        }
    }
}
