namespace PutAway.Engine.Audio;

public sealed partial class AudioService
{
    internal void Play(SoundSource source, AudioClip clip)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Source == source && !_voices[i].IsOneShot) End(_voices[i]);
        Start(new Voice(source, clip, 1f, oneShot: false));
    }

    internal void PlayOneShot(SoundSource source, AudioClip clip, float volumeScale) =>
        Start(new Voice(source, clip, volumeScale, oneShot: true));

    internal void Stop(SoundSource source)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (i < _voices.Count && _voices[i].Source == source) End(_voices[i]);
    }

    internal void SetPaused(SoundSource source, bool paused)
    {
        foreach (var v in _voices)
        {
            if (v.Source != source || v.Paused == paused) continue;
            v.Paused = paused;
            try
            {
                if (paused) v.Device?.Pause();
                else v.Device?.Resume();
            }
            catch (Exception ex) { OnBackendError(ex); }
        }
    }

    internal bool IsPlaying(SoundSource source)
    {
        foreach (var v in _voices)
            if (v.Source == source && v.IsPlaying) return true;
        return false;
    }

    internal float TimeOf(SoundSource source)
    {
        foreach (var v in _voices)
            if (v.Source == source && !v.IsOneShot) return v.Elapsed;
        return 0f;
    }

    private void Start(Voice v)
    {
        // The voice is listed before the backend is asked, so a hardware failure on the way carries it over.
        _voices.Add(v);
        try
        {
            v.Device = Backend.CreateVoice(v.Clip);
            Apply(v, force: true);
            v.Device.Play();
        }
        catch (Exception ex)
        {
            // Carried over to silence, it plays on; any other failure drops this sound only.
            if (!OnBackendError(ex)) End(v);
        }
    }

    private void End(Voice v)
    {
        v.Ended = true;
        _voices.Remove(v);
        Release(v);
    }

    private void Release(Voice v)
    {
        var device = v.Device;
        v.Device = null;
        if (device == null) return;
        try
        {
            device.Stop();
            device.Dispose();
        }
        catch (Exception ex) { OnBackendError(ex); }
    }

    private bool IsFinished(Voice v)
    {
        if (v.Device == null) return true;
        try { return v.Device.IsFinished; }
        catch (Exception ex)
        {
            // After a switch the voice goes on silently; any other failure ends it.
            return !OnBackendError(ex);
        }
    }

    private void Apply(Voice v, bool force)
    {
        var device = v.Device;
        if (device == null) return;
        try
        {
            var volume = v.Volume * ChannelVolume(v.Source);
            if (force || volume != v.AppliedVolume) device.Volume = v.AppliedVolume = volume;
            var pitch = v.Pitch;
            if (force || pitch != v.AppliedPitch) device.Pitch = v.AppliedPitch = pitch;
            var loop = v.Loop;
            if (force || loop != v.AppliedLoop) device.Loop = v.AppliedLoop = loop;
        }
        catch (Exception ex) { OnBackendError(ex); }
    }

    /// <summary>Switches to the silent backend on a hardware failure (true) or logs anything else (false).</summary>
    private bool OnBackendError(Exception ex)
    {
        if (ex is AudioHardwareUnavailableException && !IsSilent)
        {
            SwitchToSilent(ex);
            return true;
        }
        Runtime.Log.Exception(ex, this);
        return false;
    }

    /// <summary>Hands every sound over to a silent backend at the position it has reached; the old backend is dropped.</summary>
    private void SwitchToSilent(Exception cause)
    {
        var old = Backend;
        var silent = new SilentAudioBackend { MasterVolume = _masterVolume };
        Backend = silent;
        Runtime.Log.Warning($"No audio hardware ({cause.Message}); the game goes on without sound.", this);
        foreach (var v in _voices)
        {
            try { v.Device?.Dispose(); }
            catch { /* the device is gone; nothing to release */ }
            v.Device = silent.CreateVoice(v.Clip, v.Elapsed);
            Apply(v, force: true);
            v.Device.Play();
            if (v.Paused) v.Device.Pause();
        }
        try { old.Dispose(); }
        catch { /* as above */ }
    }
}
