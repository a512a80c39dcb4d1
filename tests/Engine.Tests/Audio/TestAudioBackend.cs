/*
 * Passes the work on to a silent backend, so sounds keep their timing, and adds a failure switch
 * and a list of live voices for tests to read. Check runs ahead of each forwarded operation and
 * throws the fault if one is set. Created voices are wrapped in TestVoice, which calls the same
 * Check on its owner, so one fault covers the backend and its voices.
 */
using PutAway.Engine.Audio;

namespace PutAway.Engine.Tests.Audio;

/// <summary>
/// A silent backend that shows its voices and can be made to fail: while <see cref="Fault"/> is set, every
/// call throws it.
/// </summary>
public sealed class TestAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new();
    private readonly List<TestVoice> _voices = new();
    private float _master = 1f;

    public Exception? Fault { get; set; }
    public bool Disposed { get; private set; }
    public IReadOnlyList<TestVoice> Voices => _voices;

    public float MasterVolume
    {
        get => _master;
        set { Check(); _master = value; }
    }

    public void Prepare(AudioClip clip) => Check();

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        // Checked before anything is created, so a failed call leaves no voice in the list.
        Check();
        var voice = new TestVoice(this, _inner.CreateVoice(clip));
        _voices.Add(voice);
        return voice;
    }

    public void Update(float dt)
    {
        Check();
        _inner.Update(dt);
    }

    /// <summary>
    /// Only records the call and never throws, so a backend can be disposed while its fault is
    /// still set.
    /// </summary>
    public void Dispose() => Disposed = true;

    internal void Check()
    {
        if (Fault != null) throw Fault;
    }

    public sealed class TestVoice : IAudioVoice
    {
        private readonly TestAudioBackend _backend;
        private readonly IAudioVoice _inner;

        internal TestVoice(TestAudioBackend backend, IAudioVoice inner)
        {
            _backend = backend;
            _inner = inner;
        }

        /// <summary>
        /// Reading volume, pitch or loop skips the check, so tests can inspect voices during a
        /// fault; setting them does not.
        /// </summary>
        public float Volume { get => _inner.Volume; set { _backend.Check(); _inner.Volume = value; } }
        public float Pitch { get => _inner.Pitch; set { _backend.Check(); _inner.Pitch = value; } }
        public bool Loop { get => _inner.Loop; set { _backend.Check(); _inner.Loop = value; } }
        public bool IsFinished { get { _backend.Check(); return _inner.IsFinished; } }
        public void Play() { _backend.Check(); _inner.Play(); }
        public void Stop() { _backend.Check(); _inner.Stop(); }
        public void Pause() { _backend.Check(); _inner.Pause(); }
        public void Resume() { _backend.Check(); _inner.Resume(); }

        public void Dispose()
        {
            // Leaves the backend's list without a check, so a voice can be dropped during a fault
            // and Voices holds only undisposed ones.
            _backend._voices.Remove(this);
            _inner.Dispose();
        }
    }
}
