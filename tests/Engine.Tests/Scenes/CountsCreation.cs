namespace PutAway.Engine.Tests.Scenes;

/// <summary>Counts created hooks across all instances, to show that discarded loads run none.</summary>
public sealed class CountsCreation : Component
{
    public static int Created;

    protected internal override void OnCreated() => Created++;
}
