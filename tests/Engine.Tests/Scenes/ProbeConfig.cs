namespace PutAway.Engine.Tests.Scenes;

/// <summary>A configuration asset for the loader tests.</summary>
public sealed class ProbeConfig : ConfigAsset
{
    public string title = "";
    public int[] prices = Array.Empty<int>();
    public Sprite? icon;
    public ProbeConfig? next;
}
