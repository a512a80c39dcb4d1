namespace PutAway.Engine;

/// <summary>
/// A sound: its length, channels and sample rate, read from the file's header when loaded (the samples
/// themselves are the backend's business, kept in <see cref="BackendData"/>). Load through
/// <c>runtime.Assets.Load&lt;AudioClip&gt;("audio/sfx/pop.wav")</c>; WAV and OGG Vorbis files are read.
/// </summary>
public sealed class AudioClip : Asset
{
    /// <summary>OGG files longer than this many seconds are streamed rather than decoded into memory.</summary>
    public const float StreamAboveSeconds = 10f;

    /// <summary>Sample frames per channel.</summary>
    public long Samples { get; set; }

    public int Channels { get; set; } = 1;

    /// <summary>Frames per second (44100 for the game's sounds).</summary>
    public int SampleRate { get; set; } = 44100;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => SampleRate > 0 ? (float)((double)Samples / SampleRate) : 0f;

    /// <summary>
    /// Music: played by decoding the file a little at a time, never whole. True for OGG files longer than
    /// <see cref="StreamAboveSeconds"/>.
    /// </summary>
    public bool IsStreamed { get; set; }

    /// <summary>Absolute path of the file the clip came from; null for clips made in code, which play silently.</summary>
    public string? SourceFile { get; set; }

    /// <summary>What the audio backend keeps for this clip (decoded samples, a sound effect); null headless.</summary>
    public object? BackendData { get; set; }

    /// <summary>A clip with no samples behind it, of the given length: silent on every backend, but it "plays" for its length.</summary>
    public static AudioClip Create(string name, float length, int channels = 1, int sampleRate = 44100, bool streamed = false) =>
        new()
        {
            Name = name,
            Channels = channels,
            SampleRate = sampleRate,
            Samples = (long)Math.Round((double)length * sampleRate),
            IsStreamed = streamed,
        };
}
