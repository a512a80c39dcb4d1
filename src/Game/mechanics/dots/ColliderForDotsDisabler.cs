namespace PutAway.Game;

/// <summary>A solid edge that knocks a dot-handled object off: it turns pass-through, falls and leaves its place.</summary>
public sealed class ColliderForDotsDisabler : Component, IContactBeginHandler
{
    public void OnContactBegin(Collider2D other)
    {
        var target = CollidersForDot.Of(other);
        if (target.Exists()) target.SetCollidersActive(false, true);
    }
}
