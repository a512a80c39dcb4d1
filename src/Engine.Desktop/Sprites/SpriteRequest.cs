namespace PutAway.Engine.Desktop.Sprites;

/// <summary>One sprite file (.svg or .png) to load, and the scale (raster pixels per source pixel) it is needed at.</summary>
public sealed record SpriteRequest(string Path, float Scale);
