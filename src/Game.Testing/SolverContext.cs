namespace PutAway.Game.Testing;

/// <summary>What a solving step works with: the scene, the pointer it plays through and the other steps.</summary>
public sealed class SolverContext
{
    internal SolverContext(Scene scene, SolvingSteps steps, WorldPointer pointer, int dragFrames)
    {
        Scene = scene;
        Steps = steps;
        Pointer = pointer;
        DragFrames = dragFrames;
    }

    public Scene Scene { get; }
    public SolvingSteps Steps { get; }

    /// <summary>The pointer every move goes through, as a player's mouse would.</summary>
    public WorldPointer Pointer { get; }

    /// <summary>Frames of pointer movement per drag.</summary>
    public int DragFrames { get; }

    /// <summary>Set by a move that went wrong; the solver stops with it.</summary>
    public string? Failure { get; private set; }

    public void Fail(string why) => Failure ??= why;

    public IEnumerable<T> FindInScene<T>() where T : class =>
        Scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<T>());

    /// <summary>True when the component's step says it is done; a component without a step never is.</summary>
    public bool IsDone(Component component) => Steps.For(component.GetType())?.IsDone(component, this) ?? false;

    /// <summary>The next move for a component through its own step (a win condition asks for its objects' moves).</summary>
    public SolverMove? NextMoveFor(Component component) => Steps.For(component.GetType())?.NextMove(component, this);

    public string WhyStuck(Component component) =>
        Steps.For(component.GetType())?.WhyStuck(component, this)
        ?? $"{component.GetType().Name} on {component.Owner.Name} has no solving step";
}
