/*
 * Checks that music and effects have separate volumes, which reach playing voices by the next
 * frame and are kept within zero to one.
 */
using PutAway.Engine.Audio;

namespace PutAway.Engine.Tests.Audio;

public class ChannelVolumeTests
{
    [Theory]
    [InlineData(true, 0.8f, 0.5f)]
    [InlineData(false, 0.5f, 0.8f)]
    public void Music_and_effects_follow_their_own_volume_at_once_while_playing(bool music, float expectedFactor, float otherFactor)
    {
        var backend = new TestAudioBackend();
        using var host = new BackendHost(backend);
        var source = host.NewSource("Source", AudioClip.Create("clip", 10f), loop: true);
        source.music = music;
        source.volume = 0.5f;
        source.Play();
        host.Step();

        // The two channels get different factors, so using the wrong one shows: for music the
        // voice must be at 0.5 * 0.8 = 0.4, not 0.5 * 0.5 = 0.25.
        host.Runtime.Audio.MusicVolume = music ? expectedFactor : otherFactor;
        host.Runtime.Audio.EffectsVolume = music ? otherFactor : expectedFactor;
        host.Step();

        Assert.Equal(0.5f * expectedFactor, backend.Voices.Single().Volume, 3);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Volumes_outside_zero_to_one_are_kept_inside(float given, float kept)
    {
        // NaN needs its own case because Math.Clamp would let it through; here it has to end as
        // full volume.
        using var host = new BackendHost(new TestAudioBackend());
        host.Runtime.Audio.MusicVolume = given;
        host.Runtime.Audio.EffectsVolume = given;
        Assert.Equal(kept, host.Runtime.Audio.MusicVolume);
        Assert.Equal(kept, host.Runtime.Audio.EffectsVolume);
    }
}
