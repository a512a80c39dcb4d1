/*
 * Plays a short clip through one device instance, driven by DeviceVoice, which forwards play, stop
 * and pause and calls Advance from its Tick. Advance estimates the position from frame time and
 * pitch, and uses it to end a looping sound at the end of its pass once Loop is cleared.
 * DevicePlay resets that state at each start.
 */
using Microsoft.Xna.Framework.Audio;

namespace PutAway.Engine.Desktop.Audio;

/// <summary>A short sound: one <see cref="SoundEffectInstance"/> of the clip's <see cref="SoundEffect"/>.</summary>
internal sealed class EffectVoice : DeviceVoice
{
    private readonly SoundEffectInstance _instance;
    private bool _playing;
    private bool _stopped;
    private float _position;
    private float? _passEnd;

    public EffectVoice(MonoGameAudioBackend backend, AudioClip clip, SoundEffect effect) : base(backend, clip) =>
        _instance = effect.CreateInstance();

    /// <summary>
    /// An instance not yet started also reports Stopped, so _playing keeps an unplayed voice from
    /// counting as finished.
    /// </summary>
    protected override bool DeviceFinished => _stopped || (_playing && _instance.State == SoundState.Stopped);

    protected override void DevicePlay()
    {
        _instance.Stop();
        _instance.IsLooped = Loop;
        _instance.Play();
        _playing = true;
        _stopped = false;
        _position = 0f;
        _passEnd = null;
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
        if (!_playing || _stopped || _instance.State == SoundState.Paused) return;
        _position += dt * MathF.Max(0f, Pitch);
        var length = Clip.Length;
        // MonoGame takes the loop flag only when a sound starts, so a change while it plays is made here.
        if (_instance.IsLooped && !Loop && length > 0f)
        {
            // Set once per request: worked out anew each frame, the end would stay ahead of the
            // position. At 5 s into a 2 s clip it is (2 + 1) * 2 = 6 s.
            _passEnd ??= (MathF.Floor(_position / length) + 1f) * length;
            if (_position >= _passEnd) DeviceStop();
        }
        else if (_instance.IsLooped)
        {
            // Loop was set again before the pass ended, so the pending stop is dropped.
            _passEnd = null;
        }
        else if (Loop && _instance.State == SoundState.Stopped)
        {
            DevicePlay();
        }
    }

    protected override void DisposeDevice() => _instance.Dispose();
}
