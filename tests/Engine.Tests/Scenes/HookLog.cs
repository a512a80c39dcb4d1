namespace PutAway.Engine.Tests.Scenes;

/// <summary>Writes its hooks into one shared journal, so the order across copies can be read.</summary>
public sealed class HookLog : Component
{
    public static readonly List<string> Lines = new();
    public string tag = "";

    protected internal override void OnCreated() => Lines.Add(tag + ".created");
    protected internal override void OnEnabled() => Lines.Add(tag + ".enabled");
    protected internal override void OnStart() => Lines.Add(tag + ".start");
}
