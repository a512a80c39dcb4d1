namespace PutAway.Engine;

/// <summary>Base of data loaded from the assets folder (sprites, clips, templates, configuration assets).</summary>
public abstract class Asset
{
    /// <summary>The asset's name: its file name without folders and extensions.</summary>
    public string Name { get; set; } = "";

    /// <summary>Path relative to the assets folder, with forward slashes.</summary>
    public string AssetPath { get; set; } = "";

    public override string ToString() => Name;
}
