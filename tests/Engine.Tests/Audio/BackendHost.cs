/*
 * Wraps a runtime around the audio backend a test passes in, so the test can inspect that backend
 * while sources play. Each step moves the clock and then the runtime by the same sixtieth of a
 * second.
 */
using PutAway.Engine.Audio;
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Audio;

/// <summary>A headless runtime with a chosen audio backend, stepped at 60 frames a second.</summary>
public sealed class BackendHost : IDisposable
{
    private const float Frame = 1f / 60f;

    public BackendHost(IAudioBackend backend)
    {
        Runtime = new GameRuntime(new RuntimeOptions { Clock = Clock, LogSink = Log, AudioBackend = backend });
    }

    public ManualClock Clock { get; } = new();
    public CapturedLog Log { get; } = new();
    public GameRuntime Runtime { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            Runtime.Step(Frame);
        }
    }

    /// <summary>
    /// Rounds up to whole frames. The small amount taken off first absorbs float error, so 0.1 s
    /// stays 6 frames when the division lands just above 6.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    public SoundSource NewSource(string name, AudioClip clip, bool loop = false)
    {
        var source = Runtime.CreateObject(name).AddComponent<SoundSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    public void Dispose() => Runtime.Dispose();
}
