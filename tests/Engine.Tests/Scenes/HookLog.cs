namespace PutAway.Engine.Tests.Scenes;

/// <summary>Writes its hooks into one journal per runtime, so the order across copies can be read.</summary>
public sealed class HookLog : Component
{
    private static readonly RuntimeLocal<List<string>> _lines = new(() => new List<string>());
    public string tag = "";

    /// <summary>The journal of the current runtime (tests run side by side, each with its own).</summary>
    public static List<string> Lines => _lines.Value;

    protected internal override void OnCreated() => Lines.Add(tag + ".created");
    protected internal override void OnEnabled() => Lines.Add(tag + ".enabled");
    protected internal override void OnStart() => Lines.Add(tag + ".start");
}
