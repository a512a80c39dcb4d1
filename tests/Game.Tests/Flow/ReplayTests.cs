/*
 * Checks that recorded input, played back in a fresh game, ends in the same saved record and the
 * same analytics events. RecordAndReplay calls Run twice: first with a play callback that drives
 * the game while its input is recorded, then with nothing but the recording and the same number of
 * frames. Both runs start from the same seeded record, so a difference in the result points to
 * something that depends on more than the input.
 */
namespace PutAway.Game.Tests.Flow;

public sealed class ReplayTests
{
    private static (string? Record, List<string> Events) Run(Action<FlowGame> play, Action<FlowGame>? before = null)
    {
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, $"{{\"LevelNumber\":{NextLevel.FIRST_LEVEL_SCENE}}}");
        using var game = new FlowGame(prefs);
        // The hook runs before Start, so that recording or replay is in place from the first
        // frame.
        before?.Invoke(game);
        game.Start();
        play(game);
        // The events are copied into a list here, because the game is disposed as the method
        // returns.
        return (prefs.GetString(PreferenceKeys.DataStorageObject, ""), game.Analytics.Events.ToList());
    }

    /// <summary>Plays a run while recording it, then plays the recording (through its file) in a fresh game for as many frames.</summary>
    private static (InputRecording Recording, (string? Record, List<string> Events) Recorded, (string? Record, List<string> Events) Replayed)
        RecordAndReplay(Action<FlowGame> play)
    {
        InputRecording? recording = null;
        var frames = 0;
        // The first callback notes the frame count once play is over, and the replay steps exactly
        // that many frames. The second one creates the recording with its seed and frame time
        // before the game starts.
        var recorded = Run(
            game =>
            {
                play(game);
                frames = game.Host.Runtime.Time.FrameCount;
            },
            game => game.Host.Runtime.Input.StartRecording(recording = new InputRecording(12345, game.Host.FrameTime)));
        // Through the file, as --replay reads it.
        var text = new StringWriter();
        // The round trip through text also tests Write and Read: an event lost there would make
        // the replay drift.
        recording!.Write(text);
        var replay = InputRecording.Read(new StringReader(text.ToString()));
        var replayed = Run(
            game => game.Host.Step(frames),
            game => game.Host.Runtime.Input.StartReplay(replay));
        return (recording, recorded, replayed);
    }

    private static string WinFirstLevel(FlowGame game, SolvingSteps? steps = null)
    {
        game.StepUntilLevel(NextLevel.FIRST_LEVEL_SCENE);
        // Kept in a variable because game.Level may be another level once the win has loaded the
        // next scene.
        var level = game.Level;
        var solver = LevelSolver.Solve(game.Host, steps: steps);
        Assert.True(solver.Failure == null, solver.Failure);
        game.Host.StepUntil(() => level.IsWon);
        // These frames let what follows the win, such as saving and analytics, end up inside the
        // recording.
        game.Host.Step(120);
        return level.levelConfig!.LevelName;
    }

    [Fact]
    public void A_recorded_level_played_again_ends_with_the_same_saved_record_and_analytics()
    {
        var levelName = "";
        var (recording, recorded, replayed) = RecordAndReplay(game => levelName = WinFirstLevel(game));

        // Without a press in the recording, two idle runs would match and prove nothing.
        Assert.Contains(recording.Events, e => e.Kind == InputEventKind.Press);
        // The recorded run really won the level, so the replay had something to match.
        Assert.Contains($"\"{levelName}\":[", recorded.Record);
        Assert.Equal(recorded.Record, replayed.Record);
        Assert.Equal(recorded.Events, replayed.Events);
    }

    [Fact]
    public void A_typed_problem_report_and_a_level_won_with_the_keys_replay_to_the_same_record_and_analytics()
    {
        var levelName = "";
        var (recording, recorded, replayed) = RecordAndReplay(game =>
        {
            game.StepUntilLevel(NextLevel.FIRST_LEVEL_SCENE);
            game.Host.StepSeconds(1f);
            // Esc opens the settings, whose last-but-one button opens the report form.
            game.Host.Runtime.Input.Feed.Back();
            game.Host.StepSeconds(0.5f);
            game.ClickGlobal("Canvas/Settings/Card/Report");
            game.Host.StepSeconds(0.5f);
            game.ClickGlobal("Canvas/BugReport/Field");
            // The two backspaces take "eh" off "Teh" and leave "T", so the field ends up as "The
            // cup fell". This puts editing keys into the recording as well as letters.
            game.Host.Type("Teh\b\bhe cup fell");
            game.Host.Step();
            game.ClickGlobal("Canvas/BugReport/Send");
            game.Host.StepSeconds(0.5f);
            levelName = WinFirstLevel(game, SolvingSteps.CreateKeyboard());
        });

        Assert.Contains(recording.Events, e => e.Kind == InputEventKind.Text);
        // Button events show that the keyboard solver was recorded as keys and not only as pointer
        // presses.
        Assert.Contains(recording.Events, e => e.Kind == InputEventKind.ButtonDown);
        Assert.Contains(recorded.Events, e => e.StartsWith("bug_report", StringComparison.Ordinal) && e.Contains("The cup fell"));
        Assert.Contains($"\"{levelName}\":[", recorded.Record);
        Assert.Equal(recorded.Record, replayed.Record);
        Assert.Equal(recorded.Events, replayed.Events);
    }
}
