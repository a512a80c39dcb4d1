namespace PutAway.Game;

/// <summary>
/// A level rule: it holds when at least one group has all of its conditions done. Every report of one of its
/// conditions evaluates it at once: a true report that finds a complete group runs <see cref="operations"/>
/// and raises <see cref="OnConditionWork"/>; any other report runs <see cref="counterOperations"/>. It keeps no
/// memory of the previous result, so nothing here is one-shot.
/// </summary>
public sealed class ConditionalController : Component, ISceneChecked
{
    public ConditionsCollection[] conditionsCollections = [];
    public Operation[] operations = [];
    public Operation[] counterOperations = [];
    public Addon[] addons = [];

    /// <summary>Raised each time a report finds the rule holding, after its operations have started.</summary>
    public Signal OnConditionWork { get; } = new();

    internal Operation[] Branch(bool holds) => holds ? operations : counterOperations;

    // A listener is added after Init, so the report Init makes reaches no controller.
    protected override void OnFirstEnabled()
    {
        foreach (var group in conditionsCollections)
            foreach (var condition in group.conditions)
            {
                condition.Init();
                condition.OnOperation.AddListener(Check);
            }
        foreach (var addon in addons) addon.Init();
    }

    private void Check(bool active)
    {
        if (active && AnyGroupComplete())
        {
            foreach (var op in operations) op.DoOperation();
            OnConditionWork.Raise();
            return;
        }
        foreach (var op in counterOperations) op.DoOperation();
    }

    private bool AnyGroupComplete()
    {
        foreach (var group in conditionsCollections)
            if (group.IsComplete()) return true;
        return false;
    }

    public void CheckScene(SceneCheck check)
    {
        ScriptChecks.Entries(check, this, nameof(conditionsCollections), conditionsCollections);
        for (var g = 0; g < conditionsCollections.Length; g++)
            ScriptChecks.Entries(check, this, $"{nameof(conditionsCollections)}[{g}].conditions", conditionsCollections[g].conditions);
        ScriptChecks.Entries(check, this, nameof(operations), operations);
        ScriptChecks.Entries(check, this, nameof(counterOperations), counterOperations);
        ScriptChecks.Entries(check, this, nameof(addons), addons);
        var graph = check.Shared(ScriptGraph.Build);
        CheckNoLoop(check, graph, holds: true, nameof(operations));
        CheckNoLoop(check, graph, holds: false, nameof(counterOperations));
    }

    // An operation acting at once that makes a condition report back into this same branch would run forever.
    private void CheckNoLoop(SceneCheck check, ScriptGraph graph, bool holds, string field)
    {
        var branch = Branch(holds);
        for (var i = 0; i < branch.Length; i++)
        {
            if (!branch[i].ActsAtOnce) continue;
            var reports = graph.ReportsOf([branch[i]]);
            if (reports.Count == 0 || !graph.Reaches(reports, this, holds)) continue;
            throw check.Fail(this, $"{field}[{i}]",
                $"'{branch[i].Owner.Path}' ({branch[i].GetType().Name}) makes {Describe(reports)} report, which runs this list again at once, " +
                "without end: give one operation on the way a delay");
        }
    }

    private static string Describe(List<(Condition Condition, bool? Value)> reports) =>
        string.Join(", ", reports.Select(r => $"'{r.Condition.Owner.Path}'").Distinct());
}
