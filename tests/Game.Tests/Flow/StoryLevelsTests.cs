/*
 * Plays each story level in the real game, starting from a record that points at it, and has
 * LevelSolver win it. The saved options and the published level name are then compared with the
 * level's own configuration.
 */
namespace PutAway.Game.Tests.Flow;

public sealed class StoryLevelsTests
{
    public static TheoryData<int> StoryLevels()
    {
        var data = new TheoryData<int>();
        // The last index is included, so a level added to the story range gets its own test case
        // without a change here.
        for (var i = NextLevel.FIRST_LEVEL_SCENE; i <= NextLevel.LastLevelIndex; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void Every_story_level_is_won_by_dragging_its_things_onto_their_places(int buildIndex)
    {
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, $"{{\"LevelNumber\":{buildIndex}}}");
        using var game = new FlowGame(prefs).Start();
        game.StepUntilLevel(buildIndex);

        var level = game.Level;
        var solver = LevelSolver.Solve(game.Host);
        Assert.True(solver.Failure == null, solver.Failure);
        game.Host.StepUntil(() => level.IsWon);

        // The entries of winConditions are plain components, so the WinCondition is looked up on
        // the owner of the first one.
        var key = level.winConditions[0].Owner.GetComponent<WinCondition>()!.UniqueWinKey;
        Assert.Equal(new[] { key }, SaveLoad.GameData.LevelsData[level.levelConfig!.LevelName]);
        Assert.Equal(level.levelConfig.LevelName, NextLevel.LevelName);
    }
}
