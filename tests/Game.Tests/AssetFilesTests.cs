using PutAway.Engine.Testing;

namespace PutAway.Game.Tests;

public class AssetFilesTests
{
    // The engine's own check cannot see the game's component types; this one can.
    [Fact]
    public void Every_asset_file_loads_with_the_game_types_known()
    {
        using var host = new TestHost();
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);
        // One full line per problem: the file, the object path and the field.
        var problems = AssetFileCheck.Run(host.Runtime);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
