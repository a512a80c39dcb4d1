/*
 * Pins down how a sound source behaves in game time: playing, restarting, looping, pausing,
 * one-shots, and stopping when its object or component is no longer live. Most tests get a host
 * and a source from HostWithSource, act on the source, step the host and then read IsPlaying, Time
 * and the runtime's voice count. Timing checks look shortly before and shortly after the expected
 * end, so they do not depend on the exact frame. The volume test uses a BackendHost instead, as it
 * needs to see the voices themselves.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Audio;

public class SoundSourceTests
{
    /// <summary>
    /// Loads a scene with a speaker under a parent, so that tests can also switch off the parent.
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (TestHost Host, SoundSource Source) HostWithSource(Action<SoundSource>? configure = null)
    {
        var host = new TestHost();
        SoundSource source = null!;
        host.LoadScene("audio", scene =>
        {
            var parent = scene.CreateObject("Parent");
            var obj = scene.CreateObject("Speaker", parent);
            source = obj.AddComponent<SoundSource>();
            // Runs while the scene is still being built, so settings such as playOnAwake are in
            // place by the time loading returns.
            configure?.Invoke(source);
        });
        return (host, source);
    }

    [Theory]
    [InlineData(1.0f, 1.0f)]
    [InlineData(1.0f, 2.0f)]
    [InlineData(0.3f, 0.5f)]
    public void Clip_plays_for_its_length_in_game_time_scaled_by_pitch(float length, float pitch)
    {
        var (host, source) = HostWithSource(s => s.pitch = pitch);
        using var _ = host;
        source.clip = AudioClip.Create("c", length);
        // Pitch speeds the clip up: 1 s at pitch 2 is heard for 0.5 s, so it must be playing at
        // 0.45 s and done at 0.55 s.
        var heard = length / pitch;

        source.Play();
        host.StepSeconds(heard - 0.05f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Runtime.Audio.VoiceCount);
    }

    [Fact]
    public void Play_again_restarts_the_clip_instead_of_adding_a_second_one()
    {
        var (host, source) = HostWithSource(s => s.clip = AudioClip.Create("c", 1f));
        using var _ = host;
        source.Play();
        host.StepSeconds(0.6f);
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Equal(1, host.Runtime.Audio.VoiceCount);
        // That is 1.5 s after the first Play, when an unrestarted 1 s clip would have ended; the
        // restarted one is at 0.9 s and ends within the next 0.15 s.
        host.StepSeconds(0.9f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.15f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_clip_plays_until_stopped()
    {
        var (host, source) = HostWithSource(s => { s.clip = AudioClip.Create("music", 0.5f); s.loop = true; });
        using var _ = host;
        source.Play();
        host.StepSeconds(3.2f);
        Assert.True(source.IsPlaying);
        // After more than six passes, Time must be the position within the current pass, not the
        // 3.2 s since Play.
        Assert.InRange(source.Time, 0f, 0.5f);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Runtime.Audio.VoiceCount);
    }

    [Fact]
    public void Turning_loop_off_lets_the_clip_end_at_the_end_of_its_pass()
    {
        var (host, source) = HostWithSource(s => { s.clip = AudioClip.Create("scrub", 0.5f); s.loop = true; });
        using var _ = host;
        source.Play();
        host.StepSeconds(1.2f);
        // At 1.2 s the third pass is 0.2 s in and has 0.3 s left, so the clip still plays at 1.45
        // s and is over by 1.55 s.
        source.loop = false;
        host.StepSeconds(0.25f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_the_clip_without_changing_it_and_keep_the_source_playing()
    {
        var clip = AudioClip.Create("clip", 1f);
        var (host, source) = HostWithSource(s => s.clip = clip);
        using var _ = host;
        source.Play();
        host.StepSeconds(0.5f);
        // Counted from Play, the pop ends at 0.6 s, the clip at 1 s and the knock at 1.3 s. At 1.1
        // s only the knock is left: the source counts as playing although its clip has ended and
        // Time is back at zero. By 1.4 s nothing remains.
        source.PlayOneShot(AudioClip.Create("knock", 0.8f));
        source.PlayOneShot(AudioClip.Create("pop", 0.1f));

        Assert.Same(clip, source.clip);
        Assert.Equal(3, host.Runtime.Audio.VoiceCount);
        host.StepSeconds(0.6f);
        Assert.Equal(1, host.Runtime.Audio.VoiceCount);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        host.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("disable component")]
    [InlineData("destroy object")]
    public void Sounds_stop_when_the_source_stops_being_live(string how)
    {
        var (host, source) = HostWithSource(s => { s.clip = AudioClip.Create("music", 1f); s.loop = true; });
        using var _ = host;
        var obj = source.Owner;
        source.Play();
        source.PlayOneShot(AudioClip.Create("pop", 1f));
        host.Step();

        switch (how)
        {
            case "deactivate object": obj.SetActive(false); break;
            case "deactivate parent": obj.Parent!.SetActive(false); break;
            case "disable component": source.Enabled = false; break;
            case "destroy object": obj.Destroy(); break;
        }
        // A frame passes before the checks, so they hold whether the sounds stop at once or during
        // the next step.
        host.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Runtime.Audio.VoiceCount);
        Assert.DoesNotContain(source, host.Runtime.Audio.Sources);
    }

    [Fact]
    public void Inactive_source_refuses_to_play_with_a_warning_and_does_not_resume_when_reactivated()
    {
        var (host, source) = HostWithSource(s => s.clip = AudioClip.Create("c", 1f));
        using var _ = host;
        // Starts the clip before switching the object off, so there is something that could
        // wrongly resume when it is switched on again.
        source.Play();
        source.Owner.SetActive(false);
        source.Play();
        Assert.Contains(host.Log.Lines, l => l.Kind == LogKind.Warning && l.Message.Contains("cannot play"));

        source.Owner.SetActive(true);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_each_time_the_source_is_enabled()
    {
        var (host, source) = HostWithSource(s => { s.clip = AudioClip.Create("c", 1f); s.playOnAwake = true; });
        using var _ = host;
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.5f);
        source.Owner.SetActive(false);
        source.Owner.SetActive(true);
        Assert.True(source.IsPlaying);
        // Half a second had been played, so zero shows a fresh start and not a resumed clip.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Paused_source_holds_its_position_and_goes_on_after_unpause()
    {
        var (host, source) = HostWithSource(s => s.clip = AudioClip.Create("c", 1f));
        using var _ = host;
        source.Play();
        host.StepSeconds(0.4f);
        source.Pause();
        // Read from the source instead of assumed to be 0.4, since the position depends on whole
        // frames; the time left to play is worked out from it below.
        var held = source.Time;
        host.StepSeconds(2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(held, source.Time);

        source.UnPause();
        host.StepSeconds(1f - held - 0.05f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Source_added_at_run_time_on_a_new_child_plays_and_is_listed()
    {
        var (host, source) = HostWithSource();
        using var _ = host;
        var child = host.Runtime.CreateObject("Temp sound", source.Owner);
        var extra = child.AddComponent<SoundSource>();
        extra.clip = AudioClip.Create("c", 0.2f);
        extra.Play();

        Assert.True(extra.IsPlaying);
        Assert.Contains(extra, host.Runtime.Audio.Sources);
        host.StepUntil(() => !extra.IsPlaying, maxFrames: 20);
    }

    [Fact]
    public void Copy_of_a_playing_source_plays_nothing_until_told_and_then_on_its_own()
    {
        var (host, source) = HostWithSource(s => { s.clip = AudioClip.Create("c", 1f); s.volume = 0.7f; });
        using var _ = host;
        source.Play();
        host.StepSeconds(0.3f);

        // Whatever the object copier copies, a field-for-field copy is the most it can do.
        var copy = host.Runtime.CreateObject("Copy").AddComponent<SoundSource>();
        // Copies the private fields as well, so any playback state the source keeps in its own
        // fields is now shared by reference. GetFields does not return private fields of base
        // classes, so those keep the copy's own values.
        foreach (var f in typeof(SoundSource).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
            f.SetValue(copy, f.GetValue(source));
        Assert.Equal(0.7f, copy.volume);
        Assert.False(copy.IsPlaying);

        copy.clip = AudioClip.Create("other", 1f);
        copy.Play();
        copy.Stop();
        // Stopping the copy must not reach the original's voice through the copied fields.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Volume_mute_and_one_shot_scale_reach_the_playing_voices_in_the_same_frame()
    {
        var backend = new TestAudioBackend();
        using var host = new BackendHost(backend);
        var source = host.Runtime.CreateObject("Speaker").AddComponent<SoundSource>();
        source.clip = AudioClip.Create("c", 5f);
        source.volume = 0.8f;
        source.Play();
        source.PlayOneShot(AudioClip.Create("pop", 5f), 0.5f);
        // Voices are listed in the order they were created: the clip at 0.8, then the one-shot at
        // 0.8 * 0.5 = 0.4.
        Assert.Equal(new[] { 0.8f, 0.4f }, backend.Voices.Select(v => v.Volume));

        source.volume = 0.5f;
        host.Step();
        Assert.Equal(new[] { 0.5f, 0.25f }, backend.Voices.Select(v => v.Volume));

        source.mute = true;
        host.Runtime.Audio.MasterVolume = 0.3f;
        host.Step();
        // Mute silences the voices through their volume but does not stop them, while the master
        // volume still goes to the backend as a value of its own.
        Assert.All(backend.Voices, v => Assert.Equal(0f, v.Volume));
        Assert.Equal(0.3f, backend.MasterVolume);
        Assert.True(source.IsPlaying);
    }
}
