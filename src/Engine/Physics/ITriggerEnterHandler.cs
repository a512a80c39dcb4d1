namespace PutAway.Engine;

/// <summary>
/// Called on every live component of a collider's object when that collider starts overlapping another and at
/// least one of the two is a trigger, once per collider pair, after the physics step.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider2D other);
}
