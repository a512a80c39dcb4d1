/*
 * Tests parsing a scene and its templates ahead of the load. Prefetch.Start or ParseAhead reads
 * the files, Holds tells whether a parsed file is waiting, and a later load uses it up. The rule
 * behind the tests is that a prefetch may save work but must not change the outcome: a changed,
 * missing or broken file has to give what a direct load gives. Results are compared as lists of
 * object paths or as the reported error text.
 */
namespace PutAway.Engine.Tests.Scenes;

public class SceneFilePrefetchTests
{
    private const string ScenePath = "scenes/room.scene.json";
    private const string TemplatePath = "templates/cup.template.json";
    private const string Scene = """{ "objects": [{ "name": "Table", "position": [1, 2] }, { "template": "templates/cup.template.json", "name": "Cup" }] }""";
    private const string Template = """{ "name": "Cup", "children": [{ "name": "Handle" }] }""";
    /// <summary>
    /// Cut off in the middle of the object, so it fails as JSON before any scene rule is looked at.
    /// </summary>
    private const string Broken = """{ "objects": [{ "name": "Table" """;

    private static TempAssets Room() => new TempAssets().Write(ScenePath, Scene).Write(TemplatePath, Template);

    /// <summary>
    /// Lists a parent before its children, in file order. The standard room gives Table, Cup,
    /// Cup/Handle, so both names and nesting are checked.
    /// </summary>
    private static string[] Paths(Scene scene)
    {
        var paths = new List<string>();
        void Walk(SceneObject o)
        {
            paths.Add(o.Path);
            foreach (var c in o.Children) Walk(c);
        }
        foreach (var root in scene.RootObjects) Walk(root);
        return paths.ToArray();
    }

    [Fact]
    public async Task Scene_and_its_templates_parsed_ahead_are_what_the_load_builds_from()
    {
        using var assets = Room();
        using var host = Fixtures.Host(assets.Root);
        var prefetch = host.Runtime.Scenes.SceneFiles.Prefetch;
        // Awaited, so parsing has finished before Holds is asked.
        await prefetch.Start(ScenePath);
        Assert.True(prefetch.Holds(ScenePath));
        Assert.True(prefetch.Holds(TemplatePath));

        var scene = host.LoadScene(ScenePath);

        // The load takes the parsed files out, so neither can be served to a later load after it
        // has gone out of date.
        Assert.False(prefetch.Holds(ScenePath));
        Assert.False(prefetch.Holds(TemplatePath));
        Assert.Equal(["Table", "Cup", "Cup/Handle"], Paths(scene));
        Assert.Equal(new Vector3(1, 2, 0), scene.Find("Table")!.LocalPosition);
    }

    /// <summary>
    /// One row changes the scene and the other the template. "Saucer" is as long as "Handle", so
    /// the new template has the same length as the old one and a check of file size alone would
    /// miss the change.
    /// </summary>
    [Theory]
    [InlineData(ScenePath, """{ "objects": [{ "name": "Desk" }, { "template": "templates/cup.template.json", "name": "Cup" }] }""", "Desk Cup Cup/Handle")]
    [InlineData(TemplatePath, """{ "name": "Cup", "children": [{ "name": "Saucer" }] }""", "Table Cup Cup/Saucer")]
    public async Task File_changed_after_the_prefetch_is_read_again(string changed, string text, string expected)
    {
        using var assets = Room();
        using var host = Fixtures.Host(assets.Root);
        await host.Runtime.Scenes.SceneFiles.Prefetch.Start(ScenePath);
        assets.Write(changed, text);

        Assert.Equal(expected, string.Join(" ", Paths(host.LoadScene(ScenePath))));
    }

    [Fact]
    public async Task Templates_already_loaded_are_not_parsed_again()
    {
        using var assets = Room();
        using var host = Fixtures.Host(assets.Root);
        var files = host.Runtime.Scenes.SceneFiles;
        // Loads the template as an asset, so the parse that follows has only the scene file left
        // to read.
        host.LoadScene(ScenePath);
        await files.ParseAhead(ScenePath);

        Assert.True(files.Prefetch.Holds(ScenePath));
        Assert.False(files.Prefetch.Holds(TemplatePath));
        Assert.Equal(["Table", "Cup", "Cup/Handle"], Paths(host.LoadScene(ScenePath)));
    }

    [Fact]
    public async Task A_later_prefetch_drops_what_an_earlier_one_parsed()
    {
        using var assets = Room().Write("scenes/hall.scene.json", """{ "objects": [{ "name": "Coat" }] }""");
        using var host = Fixtures.Host(assets.Root);
        var prefetch = host.Runtime.Scenes.SceneFiles.Prefetch;
        await prefetch.Start(ScenePath);
        await prefetch.Start("scenes/hall.scene.json");

        // Only the latest prefetch is kept, so parsed scenes nobody loads do not pile up. The load
        // below still works, by reading the room's files itself.
        Assert.False(prefetch.Holds(ScenePath));
        Assert.True(prefetch.Holds("scenes/hall.scene.json"));
        Assert.Equal(["Table", "Cup", "Cup/Handle"], Paths(host.LoadScene(ScenePath)));
    }

    /// <summary>
    /// The first column names the file that varies; the other keeps its good text from Room. A row
    /// such as (ScenePath, Scene, Broken) means that a good parse was made but the file is broken
    /// by the time of the load.
    /// </summary>
    public static TheoryData<string, string?, string?> Failures() => new()
    {
        // What the file holds when the worker reads it, then when the scene loads (null: no file).
        { ScenePath, Broken, Scene },
        { ScenePath, null, Scene },
        { ScenePath, Scene, Broken },
        { ScenePath, Broken, Broken },
        { TemplatePath, null, Template },
        { TemplatePath, Template, null },
        { TemplatePath, Template, "{ \"name\": " },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task Failed_or_stale_prefetch_loads_or_fails_as_a_direct_load_does(string file, string? atPrefetch, string? atLoad)
    {
        using var assets = Room();
        using var host = Fixtures.Host(assets.Root);
        var full = Path.Combine(assets.Root, file);
        if (atPrefetch == null) File.Delete(full);
        else assets.Write(file, atPrefetch);
        // This must complete normally even when the file is missing or broken, because awaiting a
        // failed task would throw here and end the test.
        await host.Runtime.Scenes.SceneFiles.Prefetch.Start(ScenePath);
        if (atLoad == null) File.Delete(full);
        else assets.Write(file, atLoad);

        // A second host on the same folder has parsed nothing ahead, so its outcome is the
        // yardstick for the first.
        using var direct = Fixtures.Host(assets.Root);
        var expected = Outcome(direct);
        Assert.Equal(expected, Outcome(host));
        // Keeps the comparison honest, since two hosts failing alike would also be equal. The
        // pattern compares text with the two constants, so the full room is expected exactly when
        // the file is good at load time.
        Assert.Equal(atLoad is Scene or Template, expected == "Table Cup Cup/Handle");
    }

    // The scene's objects, or the error the load reported.
    private static string Outcome(Engine.Testing.TestHost host)
    {
        string? error = null;
        // The load does not throw on a bad file, so the error is caught through the signal. The
        // listener must be added before the load.
        host.Runtime.Scenes.LoadFailed.AddListener(f => error = f.Error.Message);
        var scene = host.LoadScene(ScenePath);
        return error ?? string.Join(" ", Paths(scene));
    }

    [Fact]
    public void Async_load_parses_ahead_only_where_asked()
    {
        using var assets = Room();
        using var host = Fixtures.Host(assets.Root);
        var prefetch = host.Runtime.Scenes.SceneFiles.Prefetch;
        host.Runtime.Scenes.LoadSceneAsync(ScenePath);
        // ParseAhead is off unless set, so the request has started no parsing.
        Assert.Equal(0, prefetch.Count);

        host.Runtime.Scenes.ParseAhead = true;
        var op = host.Runtime.Scenes.LoadSceneAsync(ScenePath);
        // Parsing runs beside the frames, so the number of steps is not fixed. The limit of ten
        // stops a load that never finishes from hanging the test.
        for (var i = 0; i < 10 && !op.IsDone; i++) host.Step();

        Assert.True(op.IsDone);
        Assert.Null(op.Error);
        Assert.Equal(["Table", "Cup", "Cup/Handle"], Paths(host.Runtime.Scenes.ActiveScene));
    }
}
