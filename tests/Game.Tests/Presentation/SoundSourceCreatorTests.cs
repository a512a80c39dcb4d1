/*
 * Checks that SoundSourceCreatorQueued steps through its clips and lets them overlap, using its
 * own source for the first and temporary child objects for the others.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Presentation;

public sealed class SoundSourceCreatorTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Queued_clips_play_in_turn_on_extra_sources_that_go_when_their_sound_ends()
    {
        // The lengths differ so that the sounds end one at a time, the last queued first: c2 at
        // 0.3 s, c1 at 0.5 s, c0 at 1 s.
        var clips = new[] { AudioClip.Create("c0", 1f), AudioClip.Create("c1", 0.5f), AudioClip.Create("c2", 0.3f) };
        SoundSourceCreatorQueued player = null!;
        SoundSource own = null!;
        _host.LoadScene("Level", scene =>
        {
            var obj = scene.CreateObject("Correct");
            own = obj.AddComponent<SoundSource>();
            own.volume = 0.6f;
            player = obj.AddComponent<SoundSourceCreatorQueued>();
            player.clips = clips;
        });

        player.Play();
        player.Play();
        player.Play();

        Assert.Same(clips[0], own.Clip);
        Assert.Equal(new[] { "Sound c1", "Sound c2" }, player.Owner.Children.Select(c => c.Name));
        Assert.All(player.Owner.Children, c => Assert.True(c.GetComponent<SoundSource>()!.IsPlaying));
        Assert.All(player.Owner.Children, c => Assert.Equal(0.6f, c.GetComponent<SoundSource>()!.Volume));

        _host.StepSeconds(0.4f);
        Assert.Equal(new[] { "Sound c1" }, player.Owner.Children.Select(c => c.Name));
        _host.StepSeconds(0.2f);
        Assert.Empty(player.Owner.Children);
        Assert.True(own.IsPlaying);

        // Now 1.1 s in, c0 has ended too. The fourth Play wraps round to the first clip and reuses
        // the free own source, so no child is made.
        _host.StepSeconds(0.5f);
        player.Play();
        Assert.Same(clips[0], own.Clip);
        Assert.True(own.IsPlaying);
        Assert.Empty(player.Owner.Children);
    }
}
