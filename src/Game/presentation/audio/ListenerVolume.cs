namespace PutAway.Game;

/// <summary>Sets the game's master volume when it starts.</summary>
public sealed class ListenerVolume : Component
{
    /// <summary>0–1.</summary>
    public float volume = 1f;

    protected override void OnStart() => Runtime.Audio.MasterVolume = volume;
}
