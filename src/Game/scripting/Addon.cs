namespace PutAway.Game;

/// <summary>A side effect of a controller, set up once by the controller that lists it, after its conditions.</summary>
public abstract class Addon : Component
{
    public virtual void Init() { }
}
