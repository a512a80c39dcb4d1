namespace PutAway.Engine;

/// <summary>
/// Called on every live component of a collider's object when a trigger overlap of that collider ends, once per
/// collider pair. Moving apart (or a trigger turning solid) is reported after the physics step; a collider
/// disabled, destroyed or deactivated while overlapping is reported at once, while both objects can still be
/// inspected.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider2D other);
}
