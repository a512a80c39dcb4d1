using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Flow;

/// <summary>A level tells the engine what it hands over to, so that only that scene's pictures are made ahead.</summary>
public class ExpectedNextSceneTests
{
    [Theory]
    [InlineData("scenes/levels/level01.scene.json", 2)]
    [InlineData("scenes/levels/level16.scene.json", 17)]
    // The last story level and the levels after the story go back to the level menu, which is already loaded.
    [InlineData("scenes/levels/level17.scene.json", -1)]
    [InlineData("scenes/extra/level19.scene.json", -1)]
    public void A_level_names_the_scene_that_follows_it(string scenePath, int expected)
    {
        using var run = LevelRun.Load(scenePath);
        run.Host.Step();

        Assert.Equal(expected, run.Host.Runtime.Scenes.ExpectedNext);
    }
}
