namespace PutAway.Engine;

/// <summary>A text file from the assets folder.</summary>
public sealed class TextAsset : Asset
{
    public string Text { get; set; } = "";
}
