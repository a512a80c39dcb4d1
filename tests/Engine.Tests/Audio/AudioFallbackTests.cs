/*
 * Covers what the audio service does when its backend throws. A missing-device exception makes it
 * switch to silent playback with a single warning, keeping volumes, positions and timing, whereas
 * another exception costs only the sound that raised it. The tests set Fault on a TestAudioBackend
 * and step a BackendHost, so the moment of failure is exact.
 */
using PutAway.Engine.Audio;

namespace PutAway.Engine.Tests.Audio;

public class AudioFallbackTests
{
    private static AudioHardwareUnavailableException NoDevice() => new("OpenAL device could not be initialized");

    private static int Warnings(BackendHost host) => host.Log.Lines.Count(l => l.Kind == LogKind.Warning);

    [Fact]
    public void Failure_at_the_first_call_makes_the_service_silent_with_one_warning_and_the_same_timing()
    {
        var backend = new TestAudioBackend { Fault = NoDevice() };
        using var host = new BackendHost(backend);
        var source = host.NewSource("Sfx", AudioClip.Create("win", 1f));

        source.Play();
        source.PlayOneShot(AudioClip.Create("pop", 0.2f));
        host.Runtime.Audio.MasterVolume = 0.5f;

        Assert.True(host.Runtime.Audio.IsSilent);
        Assert.True(backend.Disposed);
        Assert.Equal(1, Warnings(host));
        Assert.Empty(host.Log.Errors);
        // The volume was set after the failure, so it must have reached the backend now in use,
        // not the disposed one.
        Assert.Equal(0.5f, host.Runtime.Audio.Backend.MasterVolume);
        // The 1 s clip must still end on time without a device: playing at 0.95 s, over at 1.05 s.
        host.StepSeconds(0.95f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Failure_while_sounds_play_carries_each_over_where_it_was()
    {
        var backend = new TestAudioBackend();
        using var host = new BackendHost(backend);
        host.Runtime.Audio.MasterVolume = 0.6f;
        var music = host.NewSource("Music", AudioClip.Create("morning", 2f), loop: true);
        var sfx = host.NewSource("Sfx", AudioClip.Create("win", 1f));
        var held = host.NewSource("Held", AudioClip.Create("scrub", 1f));
        music.Play();
        sfx.Play();
        held.Play();
        host.StepSeconds(0.4f);
        held.Pause();

        backend.Fault = NoDevice();
        host.Step();
        var atSwitch = music.Time;

        Assert.True(host.Runtime.Audio.IsSilent);
        Assert.Equal(1, Warnings(host));
        Assert.InRange(atSwitch, 0.4f, 0.45f);
        Assert.Equal(0.6f, host.Runtime.Audio.Backend.MasterVolume);
        Assert.False(held.IsPlaying);
        // The paused sound still counts as a voice after the switch, next to the music and the
        // effect.
        Assert.Equal(3, host.Runtime.Audio.VoiceCount);

        // The effect was about 0.42 s in at the switch, so it reaches 0.92 s here and passes its 1
        // s end in the next 0.1 s.
        host.StepSeconds(0.5f);
        Assert.True(sfx.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(sfx.IsPlaying);
        // Paused at 0.4 s, this sound resumes from there: 0.9 s after the next half second, so
        // still playing.
        held.UnPause();
        host.StepSeconds(0.5f);
        Assert.True(held.IsPlaying);
        host.StepSeconds(3f);
        Assert.True(music.IsPlaying);
        Assert.False(held.IsPlaying);
        Assert.Equal(1, Warnings(host));
    }

    [Fact]
    public void Other_backend_failures_are_logged_and_end_only_that_sound()
    {
        var backend = new TestAudioBackend();
        using var host = new BackendHost(backend);
        var ok = host.NewSource("Ok", AudioClip.Create("a", 1f));
        var broken = host.NewSource("Broken", AudioClip.Create("b", 1f));
        ok.Play();

        backend.Fault = new InvalidOperationException("decoder broke");
        broken.Play();
        // The fault is cleared before the frame runs; otherwise the healthy sound would hit it
        // too.
        backend.Fault = null;
        host.Step();

        Assert.False(host.Runtime.Audio.IsSilent);
        Assert.Contains(host.Log.Errors, l => l.Message.Contains("decoder broke"));
        Assert.False(broken.IsPlaying);
        Assert.True(ok.IsPlaying);
    }
}
