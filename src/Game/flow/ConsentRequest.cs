namespace PutAway.Game;

/// <summary>Keeps its object alive across scene loads; the consent prompt itself is started by the ads manager.</summary>
public sealed class ConsentRequest : Component
{
    protected override void OnCreated() => Owner.DontDestroyOnLoad();
}
