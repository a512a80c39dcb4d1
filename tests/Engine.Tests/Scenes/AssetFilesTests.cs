/*
 * Runs AssetFileCheck over two fixture folders. The good one must list its files and give no
 * problems, and the broken one must give one problem for each broken file, named by path and
 * place.
 */
namespace PutAway.Engine.Tests.Scenes;

public class AssetFilesTests
{
    [Fact]
    public void Check_finds_every_kind_of_file_and_loads_the_good_fixtures()
    {
        using var host = Fixtures.Host();
        // Order counts in this comparison, so a new fixture must be entered at its sorted
        // position.
        Assert.Equal(new[]
        {
            "configs/probe.asset.json", "scenes/build.json", "scenes/extra.scene.json", "scenes/rich.scene.json",
            "scenes/start.scene.json", "strings/de.json", "strings/en.json", "templates/cup.template.json",
        }, AssetFileCheck.FindFiles(Fixtures.AssetsRoot));
        var problems = AssetFileCheck.Run(host.Runtime);
        // Joins the problems into the failure message, so a broken fixture is named in the test
        // output.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Check_reports_each_broken_file()
    {
        using var host = Fixtures.Host(Fixtures.Folder("broken-assets"));
        var problems = AssetFileCheck.Run(host.Runtime);
        // Collection demands exactly these six problems in this order. A scene file without the
        // expected suffix must be reported and not silently skipped.
        Assert.Collection(problems,
            p => Assert.StartsWith("configs/bad.asset.json: ProbeConfig .prices:", p),
            p => Assert.StartsWith("scenes/bad.scene.json: A .Probe.count:", p),
            p => Assert.Equal("scenes/build.json: scene 'Gone' has no file scenes/gone.scene.json", p),
            p => Assert.StartsWith("scenes/forgot-suffix.json: not a scene", p),
            p => Assert.StartsWith("strings/en.json: entries .hello:", p),
            p => Assert.StartsWith("templates/bad.template.json: T .type: unknown component type 'Nope'", p));
    }
}
