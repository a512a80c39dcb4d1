using Microsoft.Xna.Framework.Audio;
using PutAway.Engine.Audio;

namespace PutAway.Engine.Desktop.Audio;

/// <summary>
/// A voice on the OpenAL device. When the device has no free voice left, the sound is dropped and a silent
/// stand-in plays instead, so the game sees it play for its length as it would with sound.
/// </summary>
internal abstract class DeviceVoice : IAudioVoice
{
    private IAudioVoice? _standIn;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;

    protected DeviceVoice(MonoGameAudioBackend backend, AudioClip clip)
    {
        Backend = backend;
        Clip = clip;
    }

    protected MonoGameAudioBackend Backend { get; }
    public AudioClip Clip { get; }
    public bool IsDropped => _standIn != null;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            if (_standIn != null) _standIn.Volume = value;
            else
            {
                try { SetDeviceVolume(Math.Clamp(value, 0f, 1f)); }
                catch (NoAudioHardwareException ex) { throw MonoGameAudioBackend.Unavailable(ex); }
            }
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (_standIn != null) _standIn.Pitch = value;
            else
            {
                try { SetDevicePitch(Octaves(value)); }
                catch (NoAudioHardwareException ex) { throw MonoGameAudioBackend.Unavailable(ex); }
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_standIn != null) _standIn.Loop = value;
        }
    }

    public bool IsFinished => _standIn?.IsFinished ?? DeviceFinished;

    public void Play()
    {
        if (_disposed) return;
        if (_standIn != null)
        {
            _standIn.Play();
            return;
        }
        try { DevicePlay(); }
        catch (InstancePlayLimitException)
        {
            Drop();
            _standIn!.Play();
        }
        catch (NoAudioHardwareException ex) { throw MonoGameAudioBackend.Unavailable(ex); }
    }

    public void Stop()
    {
        // The backend may be torn down before the scene that still holds this voice.
        if (_disposed) return;
        if (_standIn != null) _standIn.Stop();
        else
        {
            // MonoGame disposes its sound instances when the window closes, before the scene lets go of them.
            try { DeviceStop(); }
            catch (ObjectDisposedException) { _disposed = true; }
        }
    }

    public void Pause()
    {
        if (_disposed) return;
        if (_standIn != null) _standIn.Pause();
        else
        {
            try { DevicePause(); }
            catch (NoAudioHardwareException ex) { throw MonoGameAudioBackend.Unavailable(ex); }
        }
    }

    public void Resume()
    {
        if (_disposed) return;
        if (_standIn != null) _standIn.Resume();
        else
        {
            try { DeviceResume(); }
            catch (NoAudioHardwareException ex) { throw MonoGameAudioBackend.Unavailable(ex); }
        }
    }

    /// <summary>Called by the backend once a frame, after the device's queues were updated.</summary>
    public void Tick(float dt)
    {
        if (_standIn == null && !_disposed) Advance(dt);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Backend.Remove(this);
        _standIn?.Dispose();
        DisposeDevice();
    }

    private bool _disposed;

    private void Drop()
    {
        Backend.ReportVoiceLimit();
        DisposeDevice();
        _standIn = Backend.CreateStandIn(Clip);
        _standIn.Volume = _volume;
        _standIn.Pitch = _pitch;
        _standIn.Loop = _loop;
    }

    /// <summary>MonoGame's pitch is in octaves, −1 to 1.</summary>
    private static float Octaves(float factor) => factor <= 0.5f ? -1f : factor >= 2f ? 1f : MathF.Log2(factor);

    protected abstract bool DeviceFinished { get; }
    protected abstract void DevicePlay();
    protected abstract void DeviceStop();
    protected abstract void DevicePause();
    protected abstract void DeviceResume();
    protected abstract void SetDeviceVolume(float volume);
    protected abstract void SetDevicePitch(float octaves);
    protected abstract void Advance(float dt);
    protected abstract void DisposeDevice();
}
