namespace PutAway.Engine;

/// <summary>
/// Called on every live component of a collider's object when that collider starts touching a solid collider,
/// once per collider pair, after the physics step.
/// </summary>
public interface IContactBeginHandler
{
    void OnContactBegin(Collider2D other);
}
