namespace PutAway.Game;

/// <summary>
/// The player's colour-assist switch, kept in the preference store. With it on, every <see cref="ColorMark"/>
/// shows a symbol for its colour, so a level whose answer is a colour can be read by shape as well.
/// </summary>
public static class ColorAssist
{
    public const string PreferenceKey = "ColorAssist";

    public static bool IsOn(GameRuntime runtime) => runtime.Prefs.GetInt(PreferenceKey) != 0;

    public static void Set(GameRuntime runtime, bool on) => runtime.Prefs.SetInt(PreferenceKey, on ? 1 : 0);

    /// <summary>The colours that have a symbol; a <see cref="ColorMark.color"/> must be one of them.</summary>
    public static readonly IReadOnlyList<string> Colors =
        ["red", "orange", "yellow", "green", "teal", "blue", "purple", "pink", "terracotta", "navy", "coral", "white", "cream", "sky", "black", "grey"];

    public static string SpritePath(string color) => $"sprites/ui/mark_{color}.svg";
}
