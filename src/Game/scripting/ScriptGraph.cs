namespace PutAway.Game;

/// <summary>
/// Who listens to whom among a scene file's scripts, for load checks: the controllers that list each
/// condition and the sprite-switch conditions that watch each switch.
/// </summary>
internal sealed class ScriptGraph
{
    private static readonly IReadOnlyList<ConditionalController> NoControllers = [];
    private static readonly IReadOnlyList<CorrectSpritesSwitchCondition> NoWatchers = [];
    private readonly Dictionary<Condition, List<ConditionalController>> _controllers = new();
    private readonly Dictionary<SpriteSwitchOperation, List<CorrectSpritesSwitchCondition>> _switchWatchers = new();

    public static ScriptGraph Build(SceneCheck check)
    {
        var graph = new ScriptGraph();
        foreach (var controller in check.Components<ConditionalController>())
            foreach (var group in controller.conditionsCollections ?? [])
                foreach (var condition in group?.conditions ?? [])
                {
                    if (condition == null) continue;
                    if (!graph._controllers.TryGetValue(condition, out var list)) graph._controllers[condition] = list = new();
                    if (!list.Contains(controller)) list.Add(controller);
                }
        foreach (var watcher in check.Components<CorrectSpritesSwitchCondition>())
            foreach (var op in watcher.switchOperations ?? [])
            {
                if (op == null) continue;
                if (!graph._switchWatchers.TryGetValue(op, out var list)) graph._switchWatchers[op] = list = new();
                list.Add(watcher);
            }
        return graph;
    }

    public IReadOnlyList<ConditionalController> ControllersOf(Condition condition) =>
        _controllers.TryGetValue(condition, out var list) ? list : NoControllers;

    public IReadOnlyList<CorrectSpritesSwitchCondition> WatchersOf(SpriteSwitchOperation op) =>
        _switchWatchers.TryGetValue(op, out var list) ? list : NoWatchers;

    /// <summary>
    /// Whether <paramref name="reports"/> can lead, without any delay, to a run of <paramref name="target"/>'s
    /// operations (<paramref name="targetBranch"/> true) or counter operations: operations acting at once make conditions report, each report
    /// runs its controllers' operations (a true one) or counter operations (either).
    /// </summary>
    public bool Reaches(List<(Condition Condition, bool? Value)> reports, ConditionalController target, bool targetBranch)
    {
        var seen = new HashSet<(ConditionalController, bool)>();
        var stack = new Stack<(ConditionalController, bool)>();
        foreach (var node in Next(reports)) stack.Push(node);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (node == (target, targetBranch)) return true;
            if (!seen.Add(node)) continue;
            foreach (var next in Next(ReportsOf(node.Item1.Branch(node.Item2)))) stack.Push(next);
        }
        return false;
    }

    /// <summary>The reports the branch's operations that act at once make inside the run.</summary>
    public List<(Condition Condition, bool? Value)> ReportsOf(IEnumerable<Operation?> operations)
    {
        var reports = new List<(Condition, bool?)>();
        foreach (var op in operations)
            if (op != null && op.ActsAtOnce) op.AddReportsAtOnce(this, reports);
        return reports;
    }

    /// <summary>A true report may run either branch of a listening controller; a false one runs the counter branch.</summary>
    public IEnumerable<(ConditionalController, bool)> Next(IEnumerable<(Condition Condition, bool? Value)> reports)
    {
        foreach (var (condition, value) in reports)
            foreach (var controller in ControllersOf(condition))
            {
                if (value != false) yield return (controller, true);
                yield return (controller, false);
            }
    }
}
