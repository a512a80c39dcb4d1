namespace PutAway.Game;

/// <summary>
/// The player's reduced-motion switch, kept in the preference store so a settings screen can flip it. With
/// it on, the hand, the panels and the level moments move less far and finish sooner.
/// </summary>
public static class ReducedMotion
{
    public const string PreferenceKey = "ReducedMotion";

    /// <summary>Durations are multiplied by this with the switch on.</summary>
    public const float DurationFactor = 0.5f;

    /// <summary>Distances, squashes and turns are multiplied by this with the switch on.</summary>
    public const float AmplitudeFactor = 0.3f;

    public static bool IsOn(GameRuntime runtime) => runtime.Prefs.GetInt(PreferenceKey) != 0;

    public static void Set(GameRuntime runtime, bool on) => runtime.Prefs.SetInt(PreferenceKey, on ? 1 : 0);

    public static float Duration(GameRuntime runtime, float seconds) => IsOn(runtime) ? seconds * DurationFactor : seconds;

    public static float Amplitude(GameRuntime runtime, float amount) => IsOn(runtime) ? amount * AmplitudeFactor : amount;
}
