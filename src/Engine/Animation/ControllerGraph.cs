/*
 * Resolves the names in a controller asset once, in the constructor, so that its users can work
 * with array indices. Transitions become edges, grouped by source state in FromState or put in Any
 * when they have no source, and they keep the asset's order within each group. An unknown state or
 * parameter name throws here, so a finished graph holds only valid indices.
 */
namespace PutAway.Engine;

/// <summary>An animation controller asset with every name resolved to an index.</summary>
internal sealed class ControllerGraph
{
    /// <summary>
    /// Parameters[i] is an index into the graph's parameters and Values[i] the value it must have,
    /// so both arrays share one length. ExitTime is NaN when there is none; test it with
    /// float.IsNaN, as NaN equals nothing, itself included.
    /// </summary>
    internal sealed record Edge(int To, float ExitTime, bool CanTransitionToSelf, int[] Parameters, bool[] Values);

    public ControllerGraph(AnimationControllerAsset asset)
    {
        var where = string.IsNullOrEmpty(asset.AssetPath) ? $"Animation controller '{asset.Name}'" : asset.AssetPath;
        // DefaultState falls back to index 0, which needs at least one state.
        if (asset.States.Count == 0) throw new InvalidDataException($"{where}: no states.");
        States = asset.States.ToArray();
        Parameters = asset.Parameters.ToArray();
        Hashes = Parameters.Select(p => AnimationController.StringToHash(p.Name)).ToArray();
        var fromState = new List<Edge>[States.Length];
        for (var i = 0; i < fromState.Length; i++) fromState[i] = new List<Edge>();
        var any = new List<Edge>();
        foreach (var t in asset.Transitions)
        {
            var to = StateIndex(t.To, where);
            var ps = new int[t.Conditions.Count];
            var vs = new bool[t.Conditions.Count];
            for (var i = 0; i < ps.Length; i++)
            {
                var name = t.Conditions[i].Parameter;
                ps[i] = Array.FindIndex(Parameters, p => p.Name == name);
                if (ps[i] < 0) throw new InvalidDataException($"{where}: transition to '{t.To}' uses unknown parameter '{name}'.");
                // A trigger can only be required as set, so a condition's false is stored as true
                // when the parameter is a trigger.
                vs[i] = Parameters[ps[i]].Kind == ControllerParameterKind.Trigger || t.Conditions[i].Value;
            }
            var edge = new Edge(to, t.ExitTime ?? float.NaN, t.CanTransitionToSelf, ps, vs);
            if (t.From == null) any.Add(edge);
            else fromState[StateIndex(t.From, where)].Add(edge);
        }
        Any = any.ToArray();
        FromState = fromState.Select(l => l.ToArray()).ToArray();
        DefaultState = asset.DefaultState == null ? 0 : StateIndex(asset.DefaultState, where);
    }

    public ControllerState[] States { get; }
    public ControllerParameter[] Parameters { get; }
    /// <summary>
    /// Runs parallel to Parameters: Hashes[i] is the hash of Parameters[i].Name.
    /// </summary>
    public int[] Hashes { get; }
    public Edge[] Any { get; }
    public Edge[][] FromState { get; }
    public int DefaultState { get; }

    private int StateIndex(string name, string where)
    {
        // Case matters, and with duplicate names the first state wins.
        var i = Array.FindIndex(States, s => s.Name == name);
        return i >= 0 ? i : throw new InvalidDataException($"{where}: unknown state '{name}'.");
    }
}
