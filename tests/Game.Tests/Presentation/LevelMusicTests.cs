/*
 * Checks how LevelMusic fades, swaps and stops the clip of the SoundSource on its own object. The
 * constructor loads a scene with a source at volume 0.8 and a morning start clip, so a test begins
 * with that music just started and still silent. Tests that need full volume first step one
 * second, past the start fade.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Presentation;

public sealed class LevelMusicTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly AudioClip _morning = AudioClip.Create("morning", 60f, streamed: true);
    private readonly AudioClip _evening = AudioClip.Create("evening", 60f, streamed: true);
    private LevelMusic _music = null!;
    private SoundSource _source = null!;

    public LevelMusicTests()
    {
        _host.LoadScene("Boot", scene =>
        {
            var obj = scene.CreateObject("Music");
            _source = obj.AddComponent<SoundSource>();
            _source.volume = 0.8f;
            _music = obj.AddComponent<LevelMusic>();
            _music.startMusic = _morning;
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Start_music_fades_in_from_silence_to_the_source_volume()
    {
        Assert.Same(_morning, _source.Clip);
        Assert.True(_source.IsPlaying);
        Assert.True(_source.Loop);
        Assert.Equal(0f, _source.Volume);

        _host.StepSeconds(_music.startFade + 0.05f);

        Assert.Equal(0.8f, _source.Volume);
        Assert.Same(_music, LevelMusic.Instance);
    }

    [Fact]
    public void Play_music_fades_down_switches_at_half_time_and_fades_back_up()
    {
        _host.StepSeconds(1f);

        // The switch falls at 0.25 s of the 0.5 s fade: at 0.2 s the morning clip is still
        // sinking, at 0.3 s the evening clip has played about 0.05 s, and at 0.55 s the volume is
        // back.
        _music.PlayMusic(0.5f, _evening);
        _host.StepSeconds(0.2f);
        Assert.Same(_morning, _source.Clip);
        Assert.InRange(_source.Volume, 0.01f, 0.79f);

        _host.StepSeconds(0.1f);
        Assert.Same(_evening, _source.Clip);
        Assert.True(_source.IsPlaying);
        Assert.InRange(_source.Time, 0f, 0.1f);
        Assert.InRange(_source.Volume, 0f, 0.6f);

        _host.StepSeconds(0.25f);
        Assert.Equal(0.8f, _source.Volume);
        Assert.Same(_evening, _source.Clip);
    }

    [Fact]
    public void Play_music_with_the_clip_already_playing_leaves_the_volume_alone()
    {
        _host.StepSeconds(1f);

        _music.PlayMusic(0.5f, _morning);
        _music.PlayMusic(0.5f);
        // Checking after each step catches even a short dip, and the final position shows that the
        // clip ran on past its first second instead of restarting.
        for (var i = 0; i < 40; i++)
        {
            _host.Step();
            Assert.Equal(0.8f, _source.Volume);
        }
        Assert.InRange(_source.Time, 1.5f, 2f);
    }

    [Fact]
    public void Stop_music_fades_out_stops_and_restores_the_volume_silently()
    {
        _host.StepSeconds(1f);

        // The sound ends at half of the given second; the other half only brings the volume back,
        // with no clip set.
        _music.StopMusic(1f);
        _host.StepSeconds(0.55f);
        Assert.False(_source.IsPlaying);
        Assert.Null(_source.Clip);
        _host.StepSeconds(0.5f);
        Assert.Equal(0.8f, _source.Volume);
        Assert.False(_source.IsPlaying);

        // Without a clip argument the start music returns, although stopping had cleared the
        // source.
        _music.PlayMusic(0.5f);
        _host.StepSeconds(0.6f);
        Assert.Same(_morning, _source.Clip);
        Assert.True(_source.IsPlaying);
    }
}
