/*
 * Plays generated and recorded sounds through the MonoGame backend and compares what the runtime
 * reports with what the device holds. Every test builds its own DesktopAudioHost and steps it by
 * hand, so lengths are counted in frames. Short sounds become a SoundEffect, streamed ones go
 * through queued buffers, and the last test has no device at all.
 */
using Microsoft.Xna.Framework.Audio;
using PutAway.Engine.Desktop.Audio;

namespace PutAway.Desktop.Tests.Audio;

// These run against OpenAL's null driver (ALSOFT_DRIVERS=null from test.runsettings): a real device, no sound.
public class MonoGameAudioBackendTests
{
    [Fact]
    public void Generated_wav_plays_on_the_device_with_one_shots_and_stops()
    {
        using var host = new DesktopAudioHost();
        var beep = host.Load("beep.wav");
        var source = host.NewSource(beep);
        host.Runtime.Audio.MasterVolume = 0.5f;

        source.Play();
        source.PlayOneShot(beep, 0.5f);
        source.pitch = 1.5f;
        source.volume = 0.3f;
        host.Step(3);

        Assert.False(host.Runtime.Audio.IsSilent);
        Assert.IsType<SoundEffect>(beep.BackendData);
        Assert.True(source.IsPlaying);
        // One voice belongs to Play and one to PlayOneShot. Stop ends both, as the count of 0
        // after the next step shows.
        Assert.Equal(2, host.Backend.DeviceVoiceCount);
        source.Stop();
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Backend.DeviceVoiceCount);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void Turning_loop_off_while_a_sound_effect_plays_ends_it_at_the_end_of_its_pass()
    {
        // MonoGame reads the loop flag only when an instance starts; the backend has to end the loop itself.
        using var host = new DesktopAudioHost();
        var source = host.NewSource(host.Load("beep.wav"), loop: true);
        source.Play();
        // The beep lasts 1 s, so at 1.2 s it is 0.2 s into its second pass when the loop is turned
        // off. At 1.9 s it must still be playing, and at 2.05 s that pass has ended.
        host.StepSeconds(1.2f);
        source.loop = false;
        host.StepSeconds(0.7f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.15f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Backend.DeviceVoiceCount);
    }

    [Fact]
    public void Short_ogg_is_decoded_once_into_a_sound_effect()
    {
        using var host = new DesktopAudioHost();
        var tone = host.Load("tone.ogg");

        // The decoded effect is already there after loading, before anything is played.
        var effect = Assert.IsType<SoundEffect>(tone.BackendData);
        Assert.Equal(0.5, effect.Duration.TotalSeconds, 3);
        var source = host.NewSource(tone);
        source.Play();
        Assert.True(source.IsPlaying);
        // Playing from the decoded effect opens no stream, unlike the music test, which sets
        // IsStreamed.
        Assert.Equal(0, host.Backend.StreamCount);
    }

    [Fact]
    public void Looping_music_streams_past_its_end_with_only_a_few_buffers_queued()
    {
        using var host = new DesktopAudioHost();
        var tone = host.Load("tone.ogg");
        tone.IsStreamed = true; // the fixture is short; play it the way long music is played
        var music = host.NewSource(tone, loop: true);

        music.Play();
        var mostQueued = 0;
        // 120 steps are 2 s of game time, four times the length of the clip. The peak is kept
        // because the queue rises and falls between steps, and a single reading could miss an
        // overflow.
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            mostQueued = Math.Max(mostQueued, host.Backend.QueuedStreamBuffers);
        }

        Assert.True(music.IsPlaying);
        Assert.Equal(1, host.Backend.StreamCount);
        // At least one buffer must have been queued, or the upper limit would be met by a stream
        // that never fed the device.
        Assert.InRange(mostQueued, 1, MonoGameAudioBackend.MaxQueuedBuffersPerStream);
        // Six buffers of 4096 frames hold more than the 22050 frames of the file: it has gone round.
        Assert.True(host.Backend.Streams.Single().Loops >= 1);
        Assert.Empty(host.Log.Lines);

        music.Stop();
        host.Step();
        // Stopping has to give back the stream and its queued buffers, not only silence them.
        Assert.Equal(0, host.Backend.StreamCount);
        Assert.Equal(0, host.Backend.QueuedStreamBuffers);
    }

    [Fact]
    public void Sounds_past_the_voice_limit_are_dropped_with_one_warning_and_still_play_their_length()
    {
        using var host = new DesktopAudioHost();
        var beep = host.Load("beep.wav");
        var source = host.NewSource(beep);

        // 300 one-shots ask for more than the 256 device voices allowed below. The runtime must
        // still count all 300, because a sound without a device voice keeps its place until its
        // time is up.
        for (var i = 0; i < 300; i++) source.PlayOneShot(beep);
        host.Step();

        Assert.Equal(300, host.Runtime.Audio.VoiceCount);
        Assert.InRange(host.Backend.DeviceVoiceCount, 1, 256);
        // One warning covers all the dropped sounds; a line for each would flood the log.
        var warning = Assert.Single(host.Log.Lines);
        Assert.Contains("voice limit", warning.Message);
        Assert.False(host.Runtime.Audio.IsSilent);
        source.Stop();
        // The runtime's own count falls to zero at once, with no step in between.
        Assert.Equal(0, host.Runtime.Audio.VoiceCount);
    }

    [Fact]
    public void Machine_without_sound_hardware_plays_silently_with_the_same_timing()
    {
        // The exception stands for a machine without a sound device; the backend must turn it into
        // a warning and carry on.
        using var host = new DesktopAudioHost(openDevice: () => throw new NoAudioHardwareException("OpenAL device could not be initialized"));
        var beep = host.Load("beep.wav");
        var music = host.NewSource(host.Load("tone.ogg"), loop: true);
        var source = host.NewSource(beep);

        music.Play();
        source.Play();

        Assert.True(host.Runtime.Audio.IsSilent);
        Assert.Single(host.Log.Lines, l => l.Kind == LogKind.Warning);
        Assert.Empty(host.Log.Errors);
        // With no device there is nothing to build a SoundEffect for, so the clip keeps only what
        // the runtime needs for timing.
        Assert.Null(beep.BackendData);
        // The beep is 1 s long: still playing at 0.95 s and over at 1.05 s, timed by the steps
        // alone. The music is past its 0.5 s by then and goes on because it loops.
        host.StepSeconds(0.95f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.True(music.IsPlaying);
    }
}
