namespace PutAway.Game;

/// <summary>
/// The player's settings, kept in the preference store (not in the game record, so a progress reset leaves
/// them alone) and applied to the running game as soon as they change.
/// </summary>
public static class GameSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string FullScreenKey = "FullScreen";

    public static float MusicVolume(GameRuntime runtime) => Volume(runtime, MusicVolumeKey);

    public static float EffectsVolume(GameRuntime runtime) => Volume(runtime, EffectsVolumeKey);

    public static bool FullScreen(GameRuntime runtime) => runtime.Prefs.GetInt(FullScreenKey) != 0;

    /// <summary>Puts every saved setting into effect; run once when the game starts.</summary>
    public static void ApplyAll(GameRuntime runtime)
    {
        runtime.Audio.MusicVolume = MusicVolume(runtime);
        runtime.Audio.EffectsVolume = EffectsVolume(runtime);
        if (runtime.Prefs.HasKey(FullScreenKey)) runtime.App.SetFullScreen(FullScreen(runtime));
    }

    public static void SetMusicVolume(GameRuntime runtime, float volume)
    {
        runtime.Audio.MusicVolume = volume;
        runtime.Prefs.SetFloat(MusicVolumeKey, runtime.Audio.MusicVolume);
    }

    public static void SetEffectsVolume(GameRuntime runtime, float volume)
    {
        runtime.Audio.EffectsVolume = volume;
        runtime.Prefs.SetFloat(EffectsVolumeKey, runtime.Audio.EffectsVolume);
    }

    public static void SetFullScreen(GameRuntime runtime, bool on)
    {
        runtime.Prefs.SetInt(FullScreenKey, on ? 1 : 0);
        runtime.App.SetFullScreen(on);
    }

    public static void SetLanguage(GameRuntime runtime, string language) => runtime.Localization.SetLanguage(language);

    // A hand-edited store may hold anything; a volume outside 0–1 is read as the nearest sound one.
    private static float Volume(GameRuntime runtime, string key)
    {
        var v = runtime.Prefs.GetFloat(key, 1f);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
    }
}
