namespace PutAway.Engine;

/// <summary>
/// A state machine for <see cref="AnimationController"/>, usually loaded from a "*.controller.json" asset
/// (format in Animation/README.md). Fill it before the first controller uses it.
/// </summary>
public sealed class AnimationControllerAsset : Asset
{
    private ControllerGraph? _graph;

    public List<ControllerParameter> Parameters { get; } = new();
    public List<ControllerState> States { get; } = new();
    public List<ControllerTransition> Transitions { get; } = new();

    /// <summary>The state entered at start; the first state when null.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The resolved form, made on first use; throws <see cref="InvalidDataException"/> naming a bad reference.</summary>
    internal ControllerGraph Graph => _graph ??= new ControllerGraph(this);
}
