namespace PutAway.Game.Tests.Flow;

public sealed class ReplayTests
{
    private static (string? Record, List<string> Events) Run(Action<FlowGame> play, Action<FlowGame>? before = null)
    {
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, $"{{\"LevelNumber\":{NextLevel.FIRST_LEVEL_SCENE}}}");
        using var game = new FlowGame(prefs);
        before?.Invoke(game);
        game.Start();
        play(game);
        return (prefs.GetString(PreferenceKeys.DataStorageObject, ""), game.Analytics.Events.ToList());
    }

    [Fact]
    public void A_recorded_level_played_again_ends_with_the_same_saved_record_and_analytics()
    {
        InputRecording? recording = null;
        var frames = 0;
        var levelName = "";
        var recorded = Run(
            game =>
            {
                game.StepUntilLevel(NextLevel.FIRST_LEVEL_SCENE);
                var level = game.Level;
                levelName = level.levelConfig!.LevelName;
                var solver = LevelSolver.Solve(game.Host);
                Assert.True(solver.Failure == null, solver.Failure);
                game.Host.StepUntil(() => level.IsWon);
                game.Host.Step(120);
                frames = game.Host.Runtime.Time.FrameCount;
            },
            game => game.Host.Runtime.Input.StartRecording(recording = new InputRecording(12345, game.Host.FrameTime)));

        Assert.Contains(recording!.Events, e => e.Kind == InputEventKind.Press);
        // Through the file, as --replay reads it.
        var text = new StringWriter();
        recording.Write(text);
        var replay = InputRecording.Read(new StringReader(text.ToString()));

        var replayed = Run(
            game => game.Host.Step(frames),
            game => game.Host.Runtime.Input.StartReplay(replay));

        // The recorded run really won the level, so the replay had something to match.
        Assert.Contains($"\"{levelName}\":[", recorded.Record);
        Assert.Equal(recorded.Record, replayed.Record);
        Assert.Equal(recorded.Events, replayed.Events);
    }
}
