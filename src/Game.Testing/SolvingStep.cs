/*
 * Lets a step be written against its own component type: callers use the untyped interface, whose
 * explicit members cast and forward to the typed methods here.
 */
namespace PutAway.Game.Testing;

/// <summary>A solving step for components of type <typeparamref name="T"/>.</summary>
public abstract class SolvingStep<T> : ISolvingStep where T : Component
{
    public Type ComponentType => typeof(T);

    public abstract bool IsDone(T component, SolverContext context);

    public abstract SolverMove? NextMove(T component, SolverContext context);

    /// <summary>
    /// With this default, the solver's settling notices only changes of the owner's position.
    /// </summary>
    public virtual bool IsBusy(T component) => false;

    public virtual string WhyStuck(T component, SolverContext context) =>
        $"nothing can be done for {typeof(T).Name} on {component.Owner.Name}";

    /// <summary>
    /// The cast throws InvalidCastException unless the component is a T, so steps are looked up by
    /// component type first.
    /// </summary>
    bool ISolvingStep.IsDone(Component component, SolverContext context) => IsDone((T)component, context);
    SolverMove? ISolvingStep.NextMove(Component component, SolverContext context) => NextMove((T)component, context);
    bool ISolvingStep.IsBusy(Component component) => IsBusy((T)component);
    string ISolvingStep.WhyStuck(Component component, SolverContext context) => WhyStuck((T)component, context);
}
