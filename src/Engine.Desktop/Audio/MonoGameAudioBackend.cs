using Microsoft.Xna.Framework.Audio;
using PutAway.Engine.Audio;

namespace PutAway.Engine.Desktop.Audio;

/// <summary>
/// Sound through MonoGame's OpenAL: short clips as <see cref="SoundEffect"/>s (WAV files loaded as they are,
/// short OGG files decoded once), streamed clips through <see cref="DynamicSoundEffectInstance"/>s fed a
/// buffer at a time from the file. Needs no window or <c>Game</c>. The device is opened at the first call
/// that needs it; with no sound device MonoGame throws <see cref="NoAudioHardwareException"/>, which leaves
/// here as the engine's <see cref="AudioHardwareUnavailableException"/>, and the audio service goes on silently.
/// Sounds past the device's voice limit (about 256) are dropped, with one warning.
/// Call from the game's thread only; <see cref="Update"/> (run by the audio service every frame) feeds the
/// streams.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly Action _openDevice;
    private readonly List<DeviceVoice> _voices = new();
    private readonly List<AudioClip> _prepared = new();
    private readonly SilentAudioBackend _standIns = new();
    private bool _deviceOpen;
    private bool _limitReported;
    private float _masterVolume = 1f;

    public MonoGameAudioBackend() : this(OpenDefaultDevice) { }

    /// <summary>
    /// A backend whose device is opened by <paramref name="openDevice"/> before the first sound, instead of
    /// MonoGame's default device (tests use it to act out a machine without sound hardware).
    /// </summary>
    public MonoGameAudioBackend(Action openDevice) => _openDevice = openDevice;

    /// <summary>Most decoded buffers a music stream keeps queued on the device.</summary>
    public static int MaxQueuedBuffersPerStream => StreamVoice.MaxQueuedBuffers;

    /// <summary>Sample frames per decoded buffer of a music stream.</summary>
    public static int FramesPerStreamBuffer => StreamVoice.FramesPerBuffer;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = value;
            try
            {
                EnsureDevice();
                SoundEffect.MasterVolume = Math.Clamp(value, 0f, 1f);
            }
            catch (NoAudioHardwareException ex) { throw Unavailable(ex); }
            // An instance takes the master volume when its own volume is set, so playing ones are told again.
            foreach (var v in _voices) v.Volume = v.Volume;
        }
    }

    /// <summary>Streams playing now.</summary>
    public int StreamCount => _voices.Count(v => v is StreamVoice { IsDropped: false });

    /// <summary>Decoded buffers waiting on the device over all streams: the whole of what streaming holds in memory.</summary>
    public int QueuedStreamBuffers => _voices.OfType<StreamVoice>().Sum(v => v.QueuedBuffers);

    /// <summary>Voices on the device now (dropped ones not counted).</summary>
    public int DeviceVoiceCount => _voices.Count(v => !v.IsDropped);

    public void Prepare(AudioClip clip)
    {
        try
        {
            EnsureDevice();
            if (clip.BackendData != null || clip.SourceFile == null || clip.IsStreamed) return;
            clip.BackendData = LoadEffect(clip.SourceFile);
            _prepared.Add(clip);
        }
        catch (NoAudioHardwareException ex) { throw Unavailable(ex); }
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        try
        {
            EnsureDevice();
            if (clip.SourceFile == null) return _standIns.CreateVoice(clip);
            if (!clip.IsStreamed) Prepare(clip);
            DeviceVoice voice = clip.IsStreamed
                ? new StreamVoice(this, clip)
                : new EffectVoice(this, clip, (SoundEffect)clip.BackendData!);
            _voices.Add(voice);
            return voice;
        }
        catch (NoAudioHardwareException ex) { throw Unavailable(ex); }
    }

    public void Update(float dt)
    {
        if (_deviceOpen)
        {
            try
            {
                // Without a Game running, this is what lets finished stream buffers go and instances be recycled.
                FrameworkDispatcher.Update();
                for (var i = _voices.Count - 1; i >= 0; i--) _voices[i].Tick(dt);
            }
            catch (NoAudioHardwareException ex) { throw Unavailable(ex); }
        }
        _standIns.Update(dt);
    }

    /// <summary>Feeds the music streams outside a frame, for a host that stops stepping the runtime for a while.</summary>
    public void Pump() => Update(0f);

    internal IEnumerable<StreamVoice> Streams => _voices.OfType<StreamVoice>();

    internal void Remove(DeviceVoice voice) => _voices.Remove(voice);

    internal IAudioVoice CreateStandIn(AudioClip clip) => _standIns.CreateVoice(clip);

    internal void ReportVoiceLimit()
    {
        if (_limitReported) return;
        _limitReported = true;
        Log.Warning("Too many sounds at once: sounds past the device's voice limit are dropped.");
    }

    /// <summary>MonoGame's failure in the engine's terms, so that the engine need not know MonoGame's audio types.</summary>
    internal static AudioHardwareUnavailableException Unavailable(NoAudioHardwareException ex) => new(ex.Message, ex);

    private void EnsureDevice()
    {
        if (_deviceOpen) return;
        _openDevice();
        _deviceOpen = true;
    }

    private static void OpenDefaultDevice() => new SoundEffect(new byte[2], 44100, AudioChannels.Mono).Dispose();

    private static SoundEffect LoadEffect(string file)
    {
        if (!file.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase))
        {
            using var stream = File.OpenRead(file);
            return SoundEffect.FromStream(stream);
        }
        var (pcm, channels, rate) = VorbisPcmReader.DecodeAll(file);
        return new SoundEffect(pcm, rate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    public void Dispose()
    {
        foreach (var v in _voices.ToArray()) v.Dispose();
        foreach (var clip in _prepared)
        {
            (clip.BackendData as SoundEffect)?.Dispose();
            clip.BackendData = null;
        }
        _prepared.Clear();
        _standIns.Dispose();
    }
}
