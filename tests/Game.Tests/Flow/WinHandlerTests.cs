/*
 * Checks how reports from single win conditions become the win of a level and what is saved for
 * it. LoadLevel waits for the real boot, then swaps in a scene built in code with two conditions
 * the tests can trigger by hand, and must run before a test touches _level, _a or _b. A test
 * reports, steps two frames and reads the level's state and the saved options for ToyBox.
 */
namespace PutAway.Game.Tests.Flow;

/// <summary>How a level's win conditions add up to its win, in a level scene built in code over the real "Boot" managers.</summary>
public sealed class WinHandlerTests : IDisposable
{
    private readonly FlowGame _game = new FlowGame().Start();
    private NextLevel _level = null!;
    private ReportedWin _a = null!;
    private ReportedWin _b = null!;
    private int _wins;

    public void Dispose() => _game.Dispose();

    private void LoadLevel(bool separateConditions, bool bSendsToData = true, int buildIndex = 2)
    {
        // The boot loads level 1 by itself. Waiting for it keeps that load from replacing the
        // coded scene later.
        _game.StepUntilLevel(1);
        _game.Host.LoadScene("Coded", scene =>
        {
            _a = scene.CreateObject("A").AddComponent<ReportedWin>();
            _a.uniqueWinKey = "a";
            _b = scene.CreateObject("B").AddComponent<ReportedWin>();
            _b.uniqueWinKey = "b";
            _b.sendToData = bSendsToData;
            var holder = scene.CreateObject("NextLevel");
            _level = holder.AddComponent<NextLevel>();
            _level.levelConfig = _game.Host.Runtime.Assets.Load<ConfigAsset>("levels/ToyBox.asset.json") as LevelConfigAsset;
            // The UiGroup is not a WinCondition. It stands in the list to show that such an entry
            // does not hold up a joint win.
            _level.winConditions = new Component[] { _a, _b, holder.AddComponent<UiGroup>() };
            _level.separateConditions = separateConditions;
        }, buildIndex: buildIndex);
        // The listener is added after the load but before a test can report, so _wins counts from
        // zero.
        _level.OnWinEvent.AddListener(() => _wins++);
        _game.Host.Step();
    }

    /// <summary>
    /// A level without a saved win has no entry, which reads here as an empty list.
    /// </summary>
    private List<string> Recorded => SaveLoad.GameData.LevelsData.TryGetValue("ToyBox", out var options) ? options : new List<string>();

    [Fact]
    public void With_separate_conditions_the_first_report_wins_alone()
    {
        LoadLevel(separateConditions: true);

        _a.Report();
        _game.Host.Step(2);

        Assert.True(_level.IsWon);
        Assert.Equal(new[] { "a" }, Recorded);
        Assert.False(_b.WinConditionPass);
    }

    [Fact]
    public void With_joint_conditions_the_report_that_completes_the_set_wins_and_records_every_key_sent_to_data()
    {
        LoadLevel(separateConditions: false, bSendsToData: false);

        _a.Report();
        _game.Host.Step(2);
        Assert.False(_level.IsWon);
        Assert.Empty(Recorded);

        _b.Report();
        _game.Host.Step(2);
        Assert.True(_level.IsWon);
        // The report from _b completes the set, yet only "a" is stored, because _b was built with
        // sendToData false.
        Assert.Equal(new[] { "a" }, Recorded);
    }

    [Fact]
    public void A_report_after_the_win_changes_nothing()
    {
        LoadLevel(separateConditions: true);
        _a.Report();
        _game.Host.Step(2);

        // With its flag cleared, _a can report as it did the first time, so the unchanged count
        // tests the level and not just the condition.
        _a.WinConditionPass = false;
        _a.Report();
        _b.Report();
        _game.Host.Step(2);

        Assert.Equal(1, _wins);
        Assert.Equal(new[] { "a" }, Recorded);
    }

    [Fact]
    public void The_level_publishes_its_values_and_saves_itself_as_the_level_to_resume()
    {
        LoadLevel(separateConditions: true);

        Assert.Equal("ToyBox", NextLevel.LevelName);
        Assert.Equal(2, _game.SavedLevel);
        Assert.Equal(2, _level._nextLevelIndex);
        // Levels 2 to 17 are still to be won, the current one included: 17 - 2 + 1 = 16.
        Assert.Equal("16", MenuCount);
    }

    [Fact]
    public void A_room_after_the_story_counts_no_levels_left_before_the_menu()
    {
        // Index 20 lies past the last story level, where the same sum would give -2; the label has
        // to stop at 0.
        LoadLevel(separateConditions: true, buildIndex: 20);

        Assert.Equal("0", MenuCount);
    }

    private string MenuCount =>
        _game.Host.Runtime.Scenes.PersistentScene.Find("Global/Canvas/MenuButtons/WithAd/LevelMenuButton/Count")!.GetComponent<UiText>()!.Text;

    private sealed class ReportedWin : WinCondition
    {
        /// <summary>
        /// Makes the inherited Win callable, so a test decides when a condition passes.
        /// </summary>
        public void Report() => Win();
    }
}
