namespace PutAway.Engine.Tests.Scenes;

/// <summary>A configuration asset for the loader tests; it refuses negative prices.</summary>
public sealed class ProbeConfig : ConfigAsset, ICheckedConfig
{
    public string title = "";
    public int[] prices = Array.Empty<int>();
    public Sprite? icon;
    public ProbeConfig? next;

    (string Field, string Problem)? ICheckedConfig.CheckConfig() =>
        prices.Any(p => p < 0) ? (nameof(prices), "a price cannot be negative") : null;
}
