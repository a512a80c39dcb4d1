/*
 * Checks when the game record reaches its store: on pause, on quitting, at the end of a changed
 * frame and after a won level, and also what happens with a failing store or a corrupt record.
 * Boot creates the SaveLoadManager and calls Init, after which SaveLoad can be used. Tests on a
 * memory store look at keys and flush counts, while those on a file store open PrefsPath again to
 * imitate a restart. The first host is disposed before the second boots, because SaveLoad is
 * static and shared.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Core;

public sealed class SaveLoadManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test gets a folder of its own and none
    /// sees another's file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "putaway-tests-" + Guid.NewGuid().ToString("N"));

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Init is called by hand because adding the component does not load the record; the test of
    /// quitting before loading relies on that.
    /// </summary>
    private static TestHost Boot(PreferenceStore prefs)
    {
        var host = new TestHost(prefs);
        host.LoadScene("Start", scene => scene.CreateObject("SaveLoad").AddComponent<SaveLoadManager>());
        host.ActiveScene.Find("SaveLoad")!.GetComponent<SaveLoadManager>()!.Init();
        return host;
    }

    /// <summary>
    /// At 0.25 s a frame, 1.0 s is four frames and does not save, while five frames do, so the
    /// limit itself is still too early. The last row is late enough but is a resume, which must not
    /// save.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, false)]
    [InlineData(1.0f, true, false)]
    [InlineData(1.25f, true, true)]
    [InlineData(5f, false, false)]
    public void Pause_saves_only_after_the_first_second_and_only_going_to_the_background(float seconds, bool paused, bool saves)
    {
        using var host = Boot(new MemoryPreferenceStore());
        host.FrameTime = 0.25f; // exact in binary, so one second is exactly one second
        // Written past the change mark, so that only the pause can save it.
        SaveLoad.GameData.PrefsData["LevelNumber"] = 4L;
        host.StepSeconds(seconds);

        host.Runtime.NotifyPause(paused);

        Assert.Equal(saves, host.Prefs.HasKey("DataStorageObject"));
    }

    [Fact]
    public void Quitting_saves_even_in_the_first_second()
    {
        using var host = Boot(new MemoryPreferenceStore());
        new SavedValue<int>("LevelNumber", 1).Value = 4;

        // No step comes before this, so neither the end of a frame nor a pause could have saved
        // the value.
        host.Runtime.Quit();

        Assert.Contains("\"LevelNumber\":4", host.Prefs.GetString("DataStorageObject"));
    }

    [Fact]
    public void Saved_values_survive_quitting_and_starting_the_game_again()
    {
        using (var first = Boot(new FilePreferenceStore(PrefsPath)))
        {
            new SavedValue<int>("LevelNumber", 1).Value = 7;
            new SavedValue<bool>("IsLevelMenuAvailable", false).Value = true;
            first.Step(3);
            first.Runtime.Quit();
        }

        using var second = Boot(new FilePreferenceStore(PrefsPath));
        Assert.Equal(7, new SavedValue<int>("LevelNumber", 1).Value);
        Assert.True(new SavedValue<bool>("IsLevelMenuAvailable", false).Value);
    }

    [Fact]
    public void Killed_process_loses_only_what_was_written_after_the_last_pause()
    {
        using (var first = Boot(new FilePreferenceStore(PrefsPath)))
        {
            new SavedValue<int>("LevelNumber", 1).Value = 5;
            first.StepSeconds(2);
            first.Runtime.NotifyPause(true);
            first.Runtime.NotifyPause(false);
            // No step follows this write, so the save at the end of a frame never comes, and the
            // next start reads the default of 2.
            new SavedValue<int>("Hints", 2).Value = 9;
            // No quit: the process is killed here.
        }

        using var second = Boot(new FilePreferenceStore(PrefsPath));
        Assert.Equal(5, new SavedValue<int>("LevelNumber", 1).Value);
        Assert.Equal(2, new SavedValue<int>("Hints", 2).Value);
    }

    [Fact]
    public void Changes_of_one_frame_are_flushed_once_at_its_end_and_an_unchanged_frame_writes_nothing()
    {
        var prefs = new MemoryPreferenceStore();
        using var host = Boot(prefs);
        host.Step();
        // Taken after one whole frame, so that flushes from starting up are not counted below.
        var before = prefs.FlushCount;

        // Three changes in one frame, two values and a passed option, must cost one flush
        // together.
        new SavedValue<int>("Hints", 2).Value = 3;
        new SavedValue<bool>("BuyAds", false).Value = true;
        LevelsDataManager.AddPassedOption("Kitchen", "tidy");
        host.Step();
        Assert.Equal(before + 1, prefs.FlushCount);
        Assert.Contains("\"Hints\":3", prefs.GetString("DataStorageObject"));

        // Writes the value and the option that are already there, which does not count as a
        // change, so three more frames add no flush.
        new SavedValue<int>("Hints", 2).Value = 3;
        LevelsDataManager.AddPassedOption("Kitchen", "tidy");
        host.Step(3);
        Assert.Equal(before + 1, prefs.FlushCount);
    }

    [Fact]
    public void A_level_won_through_the_pointer_is_on_disk_before_anything_quits()
    {
        var store = new FilePreferenceStore(PrefsPath);
        using (var game = new Flow.FlowGame(store).Start())
        {
            game.StepUntilLevel(1);
            var level = game.Level;
            // The solver plays the level by itself; 60 * 120 steps give it two minutes of game
            // time at 60 steps a second.
            var solver = game.Host.ActiveScene.CreateObject("Solver").AddComponent<LevelSolver>();
            game.Host.StepUntil(() => solver.IsDone, 60 * 120);
            game.Host.StepUntil(() => level.IsWon, 60 * 60);
            game.Host.Step(2);
            // Lets the file store finish its pending writes before the file is read through a
            // second store.
            store.WaitForWrites();
            // Killed here, while the won level is still unloading: no pause, no quit.
            Assert.Equal(1, game.ActiveIndex);
        }

        var record = new FilePreferenceStore(PrefsPath).GetString("DataStorageObject");
        Assert.Contains("\"LevelNumber\":2", record);
        // Asks for at least one level with at least one option in its list, so an empty LevelsData
        // does not pass.
        Assert.Matches("\"LevelsData\":\\{\"[^\"]+\":\\[\"", record);
    }

    [Fact]
    public void A_store_that_cannot_save_is_told_to_the_player_once_in_the_window()
    {
        // The text given to the store is its reason for not saving, and the notice shows it after
        // the colon.
        using var host = Boot(new MemoryPreferenceStore("the data folder /x is a file"));
        var notice = host.Runtime.FindFirst<SaveLoadProblemNotice>()!;
        host.Step();

        Assert.Equal("Your progress can't be saved: the data folder /x is a file.", notice.ShownText);
        host.Step(30);
        // Looks at what is really drawn: the text must be in the UI draw list and nearly opaque,
        // not just set on the notice.
        Assert.Contains(host.Runtime.Rendering.BuildDrawList().Ui, c => c.Text == notice.ShownText && c.Color.A > 200);
        host.StepSeconds(notice.showSeconds + 1);
        Assert.Null(notice.ShownText);
        // Another change gives the game a new reason to save, yet the notice must stay away
        // because it has been shown once.
        new SavedValue<int>("Hints", 2).Value = 5;
        host.StepSeconds(2);
        Assert.Null(notice.ShownText);
    }

    [Fact]
    public void Quitting_before_the_record_is_loaded_keeps_the_stored_record()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("DataStorageObject", "{\"LevelsData\":{},\"PrefsData\":{\"LevelNumber\":6}}");
        using var host = new TestHost(prefs);
        // Init is left out on purpose, so no record is loaded. Quitting must then write nothing,
        // or an empty record would replace the stored level 6.
        host.LoadScene("Start", scene => scene.CreateObject("SaveLoad").AddComponent<SaveLoadManager>());

        host.Runtime.Quit();

        Assert.Contains("\"LevelNumber\":6", prefs.GetString("DataStorageObject"));
    }

    [Fact]
    public void Corrupt_record_on_disk_does_not_stop_the_game_and_its_text_is_kept()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetString("DataStorageObject", "{\"LevelsData\":{\"Kit");
        store.Flush();

        using (var first = Boot(new FilePreferenceStore(PrefsPath)))
        {
            // An unreadable record still counts as loaded, only empty, so play and saving go on as
            // usual.
            Assert.True(SaveLoad.IsLoaded);
            new SavedValue<int>("LevelNumber", 1).Value = 3;
            first.Runtime.Quit();
        }

        var reopened = new FilePreferenceStore(PrefsPath);
        // The end of the backup key varies, so it is found by its prefix, and there must be
        // exactly one.
        var backup = Assert.Single(reopened.Keys, k => k.StartsWith("DataStorageObject_unreadable_", StringComparison.Ordinal));
        Assert.Equal("{\"LevelsData\":{\"Kit", reopened.GetString(backup));
        using var second = Boot(reopened);
        Assert.Equal(3, new SavedValue<int>("LevelNumber", 1).Value);
        // The save on quitting replaced the broken text, so the second start finds a readable
        // record and logs no error.
        Assert.Empty(second.Log.Errors);
    }
}
