using Microsoft.Xna.Framework.Audio;

namespace PutAway.Engine.Desktop.Audio;

/// <summary>
/// Music: a <see cref="DynamicSoundEffectInstance"/> fed from the OGG file a buffer at a time. At most
/// <see cref="MaxQueuedBuffers"/> decoded buffers are queued on the device (about half a second), topped up
/// every frame; a looping clip goes on from its start without a gap.
/// </summary>
internal sealed class StreamVoice : DeviceVoice
{
    public const int FramesPerBuffer = 4096;
    public const int MaxQueuedBuffers = 6;

    private readonly VorbisPcmReader _reader;
    private readonly DynamicSoundEffectInstance _instance;
    private bool _playing;
    private bool _stopped;
    private bool _endOfData;

    public StreamVoice(MonoGameAudioBackend backend, AudioClip clip) : base(backend, clip)
    {
        _reader = new VorbisPcmReader(File.OpenRead(clip.SourceFile!), FramesPerBuffer);
        try
        {
            if (_reader.Channels is not (1 or 2))
                throw new NotSupportedException($"{clip.Name}: only mono and stereo music can be streamed.");
            _instance = new DynamicSoundEffectInstance(_reader.SampleRate,
                _reader.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        }
        catch
        {
            _reader.Dispose();
            throw;
        }
    }

    /// <summary>Decoded buffers waiting on the device.</summary>
    public int QueuedBuffers => IsDropped ? 0 : _instance.PendingBufferCount;

    public int Loops => _reader.Loops;

    protected override bool DeviceFinished => _stopped || (_playing && _endOfData && _instance.PendingBufferCount == 0);

    protected override void DevicePlay()
    {
        _instance.Stop();
        _reader.Rewind();
        _endOfData = false;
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
        while (!_endOfData && _instance.PendingBufferCount < MaxQueuedBuffers)
        {
            var bytes = _reader.Read(Loop);
            if (bytes == 0)
            {
                _endOfData = true;
                break;
            }
            _instance.SubmitBuffer(_reader.Buffer, 0, bytes);
        }
    }

    protected override void DisposeDevice()
    {
        _instance.Dispose();
        _reader.Dispose();
    }
}
