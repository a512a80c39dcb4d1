namespace PutAway.Engine.Audio;

/// <summary>One playing sound of a backend. Settings may change while it plays.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>0–1, before the master volume.</summary>
    float Volume { get; set; }

    /// <summary>Speed and pitch factor; 1 is the clip as recorded.</summary>
    float Pitch { get; set; }

    /// <summary>Start again from the beginning at the end instead of ending.</summary>
    bool Loop { get; set; }

    /// <summary>Starts from the beginning.</summary>
    void Play();

    void Stop();
    void Pause();
    void Resume();

    /// <summary>True once it played to its end without looping, or was stopped; never while paused.</summary>
    bool IsFinished { get; }
}
