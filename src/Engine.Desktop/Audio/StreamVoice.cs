using Microsoft.Xna.Framework.Audio;

namespace PutAway.Engine.Desktop.Audio;

/// <summary>
/// Music: a <see cref="DynamicSoundEffectInstance"/> fed from the OGG file a buffer at a time. At most
/// <see cref="MaxQueuedBuffers"/> decoded buffers are queued on the device (about half a second), topped up
/// every frame from a <see cref="StreamDecoder"/> that decodes on its own thread; a looping clip goes on from
/// its start without a gap.
/// </summary>
internal sealed class StreamVoice : DeviceVoice
{
    public const int FramesPerBuffer = 4096;
    public const int MaxQueuedBuffers = 6;

    private static readonly TimeSpan FirstBuffersWait = TimeSpan.FromSeconds(1);
    private readonly StreamDecoder _decoder;
    private readonly DynamicSoundEffectInstance _instance;
    private bool _playing;
    private bool _stopped;

    public StreamVoice(MonoGameAudioBackend backend, AudioClip clip) : base(backend, clip)
    {
        _decoder = new StreamDecoder(File.OpenRead(clip.SourceFile!), FramesPerBuffer, MaxQueuedBuffers);
        try
        {
            if (_decoder.Channels is not (1 or 2))
                throw new NotSupportedException($"{clip.Name}: only mono and stereo music can be streamed.");
            _instance = new DynamicSoundEffectInstance(_decoder.SampleRate,
                _decoder.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        }
        catch
        {
            _decoder.Dispose();
            throw;
        }
    }

    /// <summary>Decoded buffers waiting on the device.</summary>
    public int QueuedBuffers => IsDropped ? 0 : _instance.PendingBufferCount;

    public int Loops => _decoder.Loops;

    protected override bool DeviceFinished => _stopped || (_playing && _instance.PendingBufferCount == 0 && _decoder.Drained);

    protected override void DevicePlay()
    {
        _instance.Stop();
        _decoder.Restart(Loop, FirstBuffersWait);
        Fill();
        _instance.Play();
        _playing = true;
        _stopped = false;
    }

    protected override void DeviceStop()
    {
        _instance.Stop();
        _stopped = true;
    }

    protected override void DevicePause() => _instance.Pause();
    protected override void DeviceResume() => _instance.Resume();
    protected override void SetDeviceVolume(float volume) => _instance.Volume = volume;
    protected override void SetDevicePitch(float octaves) => _instance.Pitch = octaves;

    protected override void Advance(float dt)
    {
        if (_playing && !_stopped) Fill();
    }

    private void Fill()
    {
        _decoder.Loop = Loop;
        while (_instance.PendingBufferCount < MaxQueuedBuffers && _decoder.TryTake(out var buffer, out var bytes))
        {
            _instance.SubmitBuffer(buffer, 0, bytes);
            _decoder.Release();
        }
    }

    protected override void DisposeDevice()
    {
        _instance.Dispose();
        _decoder.Dispose();
    }
}
