namespace PutAway.Game.Tests.Flow;

public sealed class StoryLevelsTests
{
    public static TheoryData<int> StoryLevels()
    {
        var data = new TheoryData<int>();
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

        foreach (var thing in game.Host.Runtime.FindAll<PickupObject>())
            game.Host.Drag(thing.Owner.Position2D, thing.correctPositions[0].Owner.Position2D);
        game.Host.StepUntil(() => game.Level.IsWon);

        Assert.Equal(new[] { "tidy" }, SaveLoad.GameData.LevelsData[game.Level.levelConfig!.LevelName]);
        Assert.Equal($"Level{buildIndex:00}", NextLevel.LevelName);
    }
}
