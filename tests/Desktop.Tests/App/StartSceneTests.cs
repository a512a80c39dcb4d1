/*
 * Checks how the --scene value becomes a place to start: a build entry, the showcase or a loose
 * file. The constructor sets up a small build list and a temporary assets folder in which only
 * some of the listed files exist, so the tests can tell a lookup in the list from one on disk.
 * Each call to StartScene.Resolve also takes the solve and level-only switches, which narrow what
 * is accepted.
 */
using PutAway.App;

namespace PutAway.Desktop.Tests.App;

public sealed class StartSceneTests : IDisposable
{
    private readonly string _assets = Directory.CreateTempSubdirectory("putaway-start-").FullName;
    private readonly BuildList _build = new();

    /// <summary>
    /// The order of the Add calls fixes the build indices: Start 0, Level01 1, Level02 2, Boot 3,
    /// Pack01 4. Of these only Level02 and Boot have a file here, and extra.scene.json has a file
    /// but no entry.
    /// </summary>
    public StartSceneTests()
    {
        _build.Add("Start", "scenes/start.scene.json");
        _build.Add("Level01", "scenes/levels/level01.scene.json");
        _build.Add("Level02", "scenes/levels/level02.scene.json");
        _build.Add("Boot", "scenes/boot.scene.json");
        _build.Add("Pack01", "scenes/packs/pack01.scene.json");
        foreach (var file in new[] { "scenes/levels/level02.scene.json", "scenes/boot.scene.json", "scenes/extra.scene.json" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_assets, file))!);
            File.WriteAllText(Path.Combine(_assets, file), "{}");
        }
    }

    public void Dispose() => Directory.Delete(_assets, true);

    /// <summary>
    /// Names match without regard to case, and a path with ".." in it still finds its entry. Pack01
    /// resolves although its file does not exist, so a name needs only the list. The showcase and
    /// loose files have no build entry and report index -1.
    /// </summary>
    [Theory]
    [InlineData(null, StartKind.Start, 0)]
    [InlineData("Start", StartKind.Start, 0)]
    [InlineData("0", StartKind.Start, 0)]
    [InlineData("Level02", StartKind.Level, 2)]
    [InlineData("level02", StartKind.Level, 2)]
    [InlineData("2", StartKind.Level, 2)]
    [InlineData("scenes/levels/level02.scene.json", StartKind.Level, 2)]
    [InlineData("scenes/levels/../levels/level02.scene.json", StartKind.Level, 2)]
    [InlineData("Pack01", StartKind.Level, 4)]
    [InlineData("showcase", StartKind.Showcase, -1)]
    [InlineData("scenes/extra.scene.json", StartKind.File, -1)]
    public void A_scene_is_found_by_name_index_or_file(string? scene, StartKind kind, int index)
    {
        var start = StartScene.Resolve(scene, false, false, _build, _assets);
        Assert.Equal((kind, index), (start.Kind, start.BuildIndex));
    }

    [Fact]
    public void A_level_named_by_its_absolute_path_opens_as_its_build_entry()
    {
        // Both switches are on here, so this also shows that a level passes the checks for solving
        // and for level-only.
        var start = StartScene.Resolve(Path.Combine(_assets, "scenes/levels/level02.scene.json"), true, true, _build, _assets);
        Assert.Equal((StartKind.Level, 2), (start.Kind, start.BuildIndex));
    }

    [Fact]
    public void A_level_of_another_copy_of_the_assets_opens_as_its_build_entry()
    {
        // This copy lies outside the assets folder's own scenes path, and Level01 has no file
        // there. Index 1 can therefore come only from matching the end of the path,
        // "scenes/levels/level01.scene.json", with the list.
        var source = Path.Combine(_assets, "repo", "assets", "scenes", "levels");
        Directory.CreateDirectory(source);
        File.WriteAllText(Path.Combine(source, "level01.scene.json"), "{}");
        var start = StartScene.Resolve(Path.Combine(source, "level01.scene.json"), false, false, _build, _assets);
        Assert.Equal((StartKind.Level, 1), (start.Kind, start.BuildIndex));
    }

    /// <summary>
    /// Boot is refused by name, index and path alike. Index 5 is one past the last of five entries,
    /// while "-1" is treated as a name and not as an index. "scenes" exists but is a folder. The
    /// other cases name something that opens normally but is not a level, which --solve and
    /// --level-only both require.
    /// </summary>
    [Theory]
    [InlineData("Boot", false, "\"Boot\"")]
    [InlineData("3", false, "\"Boot\"")]
    [InlineData("scenes/boot.scene.json", false, "\"Boot\"")]
    [InlineData("5", false, "no scene with build index 5 (the build has 5)")]
    [InlineData("-1", false, "no scene of that name")]
    [InlineData("Level03", false, "no scene of that name")]
    [InlineData("scenes", false, "no scene of that name")]
    [InlineData(null, true, "--solve")]
    [InlineData("Start", true, "--solve")]
    [InlineData("Showcase", true, "--solve")]
    [InlineData("scenes/extra.scene.json", true, "--solve")]
    [InlineData("Showcase", false, "--level-only", true)]
    [InlineData("scenes/extra.scene.json", false, "--level-only", true)]
    public void A_scene_the_game_cannot_open_is_refused_with_the_reason(string? scene, bool solve, string reason, bool levelOnly = false)
    {
        var e = Assert.Throws<UsageException>(() => StartScene.Resolve(scene, solve, levelOnly, _build, _assets));
        Assert.Contains(reason, e.Message);
    }

    /// <summary>
    /// With no scene asked for and no entry to start from, the showcase is the fallback; with a
    /// filled list the same call gives the Start entry.
    /// </summary>
    [Fact]
    public void Without_a_build_list_the_game_starts_at_the_showcase() =>
        Assert.Equal(StartKind.Showcase, StartScene.Resolve(null, false, false, new BuildList(), _assets).Kind);
}
