namespace PutAway.Engine.Tests.Physics;

/// <summary>Records the physics hooks its object receives, as "enter:Other" lines.</summary>
internal sealed class PhysicsLog : Component, IContactBeginHandler, ITriggerEnterHandler, ITriggerExitHandler
{
    public readonly List<string> Lines = new();
    public readonly List<Collider2D> Entered = new();
    public readonly List<Collider2D> Exited = new();

    /// <summary>Whether the other collider's object still had its components when its exit came.</summary>
    public readonly List<bool> ExitSawOtherComponents = new();

    public Action<Collider2D>? OnContact;

    public void OnContactBegin(Collider2D other)
    {
        Lines.Add("contact:" + other.Owner.Name);
        OnContact?.Invoke(other);
    }

    public void OnTriggerEnter(Collider2D other)
    {
        Lines.Add("enter:" + other.Owner.Name);
        Entered.Add(other);
    }

    public void OnTriggerExit(Collider2D other)
    {
        Lines.Add("exit:" + other.Owner.Name);
        Exited.Add(other);
        ExitSawOtherComponents.Add(other.Owner.GetComponent<Collider2D>() != null);
    }

    public string Joined => string.Join(" ", Lines);
}
