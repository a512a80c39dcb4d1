using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

public class RadioLevelTests
{
    private const string Scene = "scenes/packs/puzzle/level34.scene.json";

    // Drags around the dial's centre at radius 0.6, from where its indicator points, by the given degrees (clockwise positive).
    private static void TurnDial(LevelRun run, SwipeRadioButton dial, float byDegrees)
    {
        var centre = dial.Owner.Position2D;
        var from = -dial.Rotation;
        Vector2 At(float a) => centre + 0.6f * new Vector2(MathF.Sin(MathHelper.ToRadians(a)), MathF.Cos(MathHelper.ToRadians(a)));
        run.Host.Press(At(from));
        run.Host.Step();
        var steps = (int)MathF.Ceiling(MathF.Abs(byDegrees) / 5f);
        for (var i = 1; i <= steps; i++)
        {
            run.Host.MoveTo(At(from + byDegrees * i / steps));
            run.Host.Step();
        }
        run.Host.Release(At(from + byDegrees));
        run.Host.StepSeconds(1.5f);
    }

    [Theory]
    [InlineData(80f, 0f, 0.5f, false)]     // let go past the sport station: it settles there
    [InlineData(125f, -45f, 0.75f, true)]   // nearest the music: it clicks there and the radio plays
    [InlineData(160f, -90f, 1f, false)]    // the news, at the end of the scale
    public void The_dial_settles_on_the_nearest_station_and_only_the_music_wins(float byDegrees, float settles, float needleAt, bool wins)
    {
        using var run = LevelRun.Load(Scene);
        var dial = run.Find<SwipeRadioButton>().Single();
        var needle = run.Scene.Find("Level/Needle")!;
        var music = LevelMusic.Instance.GetComponent<SoundSource>()!;
        run.Host.StepSeconds(1f);
        Assert.False(music.IsPlaying);

        TurnDial(run, dial, byDegrees);

        Assert.Equal(settles, dial.Rotation);
        Assert.Equal(-1.8f + needleAt * 3.6f, needle.Position.X, 0.05f);
        Assert.Equal(wins, dial.CorrectRotation);
        Assert.Equal(wins, run.Find<WinOnCorrectRotationRadio>().Single().WinConditionPass);
        Assert.Equal(wins, music.IsPlaying);
        if (wins) Assert.Equal("puzzle", music.Clip!.Name);
    }
}
