using System.Text.Json;
using System.Text.Json.Serialization;

namespace PutAway.Engine.Desktop;

/// <summary>
/// Where the window was and how big, and whether it filled the screen, kept in a small file of the data folder
/// between runs. A file that cannot be read is ignored (the window opens at its default size); a placement from a
/// larger screen is shrunk and moved to fit the one the window opens on.
/// </summary>
public sealed record WindowMemory(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>The smallest window worth restoring; anything smaller is a broken record.</summary>
    public static readonly Point Smallest = new(180, 320);

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "window.json");

    /// <summary>The remembered placement, or null when there is none or it cannot be read.</summary>
    public static WindowMemory? Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var m = JsonSerializer.Deserialize(File.ReadAllText(path), WindowMemoryJson.Default.WindowMemory);
            return m is { Width: > 0, Height: > 0 } ? m : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes the placement through a temporary file, so a crash mid-write leaves the old one.</summary>
    public void Save(string path)
    {
        var temp = path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(this, WindowMemoryJson.Default.WindowMemory));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// The placement fitted to a screen of <paramref name="screen"/> pixels: no larger than the screen share a
    /// fresh window may take, and moved so that all of it is on the screen. An unknown screen (zero) keeps it.
    /// </summary>
    public WindowMemory FitTo(Point screen)
    {
        var width = Math.Max(Smallest.X, Width);
        var height = Math.Max(Smallest.Y, Height);
        if (screen.X <= 0 || screen.Y <= 0) return this with { Width = width, Height = height };
        var maxWidth = Math.Max(Smallest.X, (int)(screen.X * WindowFit.ScreenShare));
        var maxHeight = Math.Max(Smallest.Y, (int)(screen.Y * WindowFit.ScreenShare));
        if (width > maxWidth || height > maxHeight)
        {
            // Shrink keeping the shape the player chose.
            var scale = MathF.Min((float)maxWidth / width, (float)maxHeight / height);
            width = Math.Max(Smallest.X, (int)(width * scale)) & ~1;
            height = Math.Max(Smallest.Y, (int)(height * scale)) & ~1;
        }
        var x = Math.Clamp(X, 0, Math.Max(0, screen.X - width));
        var y = Math.Clamp(Y, 0, Math.Max(0, screen.Y - height));
        return new WindowMemory(x, y, width, height, FullScreen);
    }
}

// Serialisation code made at build time: the file is read before the first frame.
[JsonSerializable(typeof(WindowMemory))]
internal sealed partial class WindowMemoryJson : JsonSerializerContext;
