/*
 * Checks what the engine reports when a scene file, a template or a configuration asset cannot be
 * loaded. A test writes JSON into a temporary assets folder, starts a host on it and reads the
 * file, expecting a SceneFileException that carries the file, the object path, the field and the
 * problem. Reading through SceneFiles.Read or Assets.Load throws straight to the caller, while a
 * load through the scene service is applied by a step and leaves its error in the host's log. One
 * test covers input that resembles two of the errors but has to load.
 */
namespace PutAway.Engine.Tests.Scenes;

public class SceneFileErrorTests
{
    /// <summary>
    /// Inside this class the name File means this constant and hides System.IO.File, so files are
    /// written through TempAssets.
    /// </summary>
    private const string File = "scenes/broken.scene.json";

    /// <summary>A scene with A (a Probe given <paramref name="probeFields"/>) and its child B.</summary>
    private static string SceneWith(string probeFields) =>
        $$"""{ "objects": [{ "name": "A", "components": [{ "type": "Probe", {{probeFields}} }], "children": [{ "name": "B" }] }] }""";

    /// <summary>
    /// Each row is one run of the theory below. The object path is built from names, as in "A/B"
    /// for a child, and is empty when the clash is between root objects. The field starts with the
    /// component type when a component is at fault, goes down into lists as in
    /// "Probe.slots[0].anchor", and is a bare key such as "layer" when the object itself is at
    /// fault. The last column is only a part of the problem text, so wording around it may change
    /// freely.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        // scene JSON, object path, field, words the problem must contain
        { """{ "objects": [{ "name": "A", "children": [{ "name": "B", "components": [{ "type": "Nope" }] }] }] }""", "A/B", "type", "unknown component type 'Nope'" },
        { """{ "objects": [{ "name": "A", "components": [{ "type": "Twin" }] }] }""", "A", "type", "'Twin' is ambiguous" },
        { SceneWith("\"nope\": 1"), "A", "Probe.nope", "no field 'nope'" },
        { SceneWith("\"count\": \"three\""), "A", "Probe.count", "expected a whole number" },
        { SceneWith("\"count\": 1.5"), "A", "Probe.count", "expected a whole number" },
        { SceneWith("\"mode\": \"Sleeping\""), "A", "Probe.mode", "Idle, Busy, Done" },
        { SceneWith("\"tint\": [255, 0, 0]"), "A", "Probe.tint", "from 0 to 1" },
        { SceneWith("\"slots\": [{ \"anchor\": 5 }]"), "A", "Probe.slots[0].anchor", "expected an object path" },
        { SceneWith("\"target\": \"A/Missing\""), "A", "Probe.target", "no object at 'A/Missing'" },
        { SceneWith("\"visual\": \"A/B\""), "A", "Probe.visual", "'A/B' has no SpriteVisual" },
        { SceneWith("\"other\": \"A:SpriteVisual\""), "A", "Probe.other", "SpriteVisual is not a Probe" },
        { SceneWith("\"sprite\": \"sprites/none.svg\""), "A", "Probe.sprite", "no file 'sprites/none.svg'" },
        { SceneWith("\"onPoke\": [{ \"target\": \":Probe\", \"method\": \"Missing\" }]"), "A", "Probe.onPoke[0].method", "no public method 'Missing'" },
        { SceneWith("\"onPoke\": [{ \"target\": \":Probe\", \"method\": \"Add\", \"argument\": \"x\" }]"), "A", "Probe.onPoke[0].method", "takes one argument" },
        { SceneWith("\"onPoke\": [{ \"target\": \":Probe\", \"method\": \"Add\" }]"), "A", "Probe.onPoke[0].method", "needs an argument" },
        { SceneWith("\"onPoke\": [{ \"target\": \"A/B:Probe\", \"method\": \"Hit\" }]"), "A", "Probe.onPoke[0].target", "'A/B' has no Probe" },
        { """{ "objects": [{ "name": "A", "positon": [1, 2] }] }""", "A", "positon", "unknown object key" },
        { """{ "objects": [{ "name": "A", "children": [{ "template": "templates/none.template.json" }] }] }""", "A", "template", "file not found" },
        { """{ "objects": [{ "name": "A", "layer": 40 }] }""", "A", "layer", "from 0 to 31" },
        // Nonsense the field types allow, which would only fail at run time, far from the file.
        { SceneWith("\"numbers\": null"), "A", "Probe.numbers", "null is not allowed" },
        { SceneWith("\"tags\": null"), "A", "Probe.tags", "[] for none" },
        { SceneWith("\"slots\": [null]"), "A", "Probe.slots[0]", "null is not allowed" },
        { SceneWith("\"target\": null"), "A", "Probe.target", "null is not allowed" },
        { SceneWith("\"other\": null"), "A", "Probe.other", "null is not allowed" },
        { SceneWith("\"label\": null"), "A", "Probe.label", "\"\" for no text" },
        { SceneWith("\"sprite\": null"), "A", "Probe.sprite", "\"\" for no asset" },
        { SceneWith("\"onPoke\": null"), "A", "Probe.onPoke", "expected a list of calls" },
        { SceneWith("\"offset\": [1e39, 0]"), "A", "Probe.offset", "out of range" },
        { SceneWith("\"tint\": [1e39, 0, 0]"), "A", "Probe.tint", "out of range" },
        { """{ "objects": [{ "name": "A", "position": [1e39, 0] }] }""", "A", "position", "out of range" },
        { """{ "objects": [{ "name": "A", "rotation": -1e40 }] }""", "A", "rotation", "out of range" },
        { """{ "objects": [{ "name": "A", "scale": 0 }] }""", "A", "scale", "vanish" },
        { """{ "objects": [{ "name": "A", "scale": [1, 0] }] }""", "A", "scale", "vanish" },
        { """{ "objects": [{ "name": "A", "scale": 1e39 }] }""", "A", "scale", "out of range" },
        { """{ "objects": [{ "name": "C", "components": [{ "type": "Camera", "orthographicSize": 0 }] }] }""", "C", "Camera.orthographicSize", "above 0" },
        { """{ "objects": [{ "name": "C", "components": [{ "type": "Camera", "orthographicSize": -5 }] }] }""", "C", "Camera.orthographicSize", "above 0" },
        { """{ "objects": [{ "name": "A", "children": [{ "name": "B" }, { "name": "B" }] }] }""", "A", "name", "two objects here are named 'B'" },
        { """{ "objects": [{ "name": "A" }, { "name": "A" }] }""", "", "name", "two objects here are named 'A'" },
        { """{ "objects": [{ "name": "C", "components": [{ "type": "Camera" }] }, { "name": "D", "children": [{ "name": "E", "components": [{ "type": "Camera" }] }] }] }""", "D/E", "Camera.isMain", "the first is 'C'" },
    };

    /// <summary>
    /// Takes its rows from Cases by name. A new kind of error needs only a new row there, provided
    /// that reading the file is enough to raise it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Broken_scene_file_names_the_file_the_object_and_the_field(string json, string objectPath, string field, string problem)
    {
        // Locals declared with using are disposed in reverse order, so the host shuts down before
        // its assets folder is deleted. Keep the folder declared first.
        using var assets = new TempAssets().Write(File, json);
        using var host = Fixtures.Host(assets.Root);
        // Read throws directly, so no frame has to be stepped here.
        var ex = Assert.Throws<SceneFileException>(() => host.Runtime.Scenes.SceneFiles.Read(File));
        // Compared as one tuple, so a failure shows the three parts together.
        Assert.Equal((File, objectPath, field), (ex.File, ex.ObjectPath, ex.Field));
        Assert.Contains(problem, ex.Problem);
        // Pins the layout of the message too. For a count of 1.5 it must contain
        // "scenes/broken.scene.json: A .Probe.count: ", and with an empty object path two spaces
        // stand between the colon and the dot.
        Assert.Contains($"{File}: {objectPath} .{field}: ", ex.Message);
    }

    [Fact]
    public void Configuration_asset_refuses_what_it_checks_naming_the_field()
    {
        // The price 3 passes and -1 does not, so ProbeConfig.CheckConfig returns the field name
        // "prices" with its problem text, and the loader has to turn that pair into the exception.
        using var assets = new TempAssets().Write("configs/shop.asset.json", """{ "type": "ProbeConfig", "prices": [3, -1] }""");
        using var host = Fixtures.Host(assets.Root);
        var ex = Assert.Throws<SceneFileException>(() => host.Runtime.Assets.Load<ConfigAsset>("configs/shop.asset.json"));
        // An asset has no object path, so the type name from the file stands in that place, and
        // the field comes without a type in front.
        Assert.Equal(("configs/shop.asset.json", "ProbeConfig", "prices", "a price cannot be negative"), (ex.File, ex.ObjectPath, ex.Field, ex.Problem));
    }

    /// <summary>
    /// Guards the two uniqueness rules against being too strict: names must differ only among
    /// siblings, and only one camera may be the main one.
    /// </summary>
    [Fact]
    public void Cameras_besides_the_main_one_and_equal_names_under_different_parents_load()
    {
        // C leaves out isMain and counts as the main camera, as the two-camera row in Cases shows,
        // so D has to set it to false. The two objects named Slot have the paths D/Slot and E/Slot
        // and do not clash.
        using var assets = new TempAssets().Write(File, """
            { "objects": [
                { "name": "C", "components": [{ "type": "Camera" }] },
                { "name": "D", "components": [{ "type": "Camera", "isMain": false }], "children": [{ "name": "Slot" }] },
                { "name": "E", "children": [{ "name": "Slot" }] }
            ] }
            """);
        using var host = Fixtures.Host(assets.Root);
        var scene = host.Runtime.Scenes.SceneFiles.Read(File);
        // The roots are C, D and E. The two Slots are children and are not counted.
        Assert.Equal(3, scene.RootObjects.Count);
    }

    [Fact]
    public void Broken_template_is_reported_against_the_scene_and_the_template()
    {
        // The scene itself is sound. The fault lies in the template it names, where the
        // whole-number field count is given true.
        using var assets = new TempAssets()
            .Write(File, """{ "objects": [{ "name": "A", "components": [{ "type": "Probe", "prefab": "templates/cup.template.json" }] }] }""")
            .Write("templates/cup.template.json", """{ "name": "Cup", "components": [{ "type": "Probe", "count": true }] }""");
        using var host = Fixtures.Host(assets.Root);
        var ex = Assert.Throws<SceneFileException>(() => host.Runtime.Scenes.SceneFiles.Read(File));
        // The outer exception points at the place in the scene that asked for the template, so a
        // reader can tell which use of it failed.
        Assert.Equal((File, "A", "Probe.prefab"), (ex.File, ex.ObjectPath, ex.Field));
        // The cause inside has its own file and path, counted from the template's root "Cup" and
        // not from the scene.
        var inner = Assert.IsType<SceneFileException>(ex.InnerException);
        Assert.Equal(("templates/cup.template.json", "Cup", "Probe.count"), (inner.File, inner.ObjectPath, inner.Field));
    }

    [Fact]
    public void Failed_load_keeps_the_current_scene_and_runs_no_hook_of_the_broken_one()
    {
        // The faulty object comes last, after a plain component and one from a template, so a
        // loader that ran creation hooks while building would already have counted both. The list
        // ends in a trailing comma, which the reader must accept to get as far as the missing
        // target.
        using var assets = new TempAssets()
            .Write(File, """
                { "objects": [
                    { "name": "Counter", "components": [{ "type": "CountsCreation" }] },
                    { "template": "templates/counter.template.json" },
                    { "name": "Bad", "components": [{ "type": "Probe", "target": "Nowhere" }] },
                ] }
                """)
            .Write("templates/counter.template.json", """{ "name": "T", "components": [{ "type": "CountsCreation" }] }""");
        using var host = Fixtures.Host(assets.Root);
        var before = host.LoadScene("before", s => s.CreateObject("Kept"));
        // The counter is static and shared between tests, so it is set to zero just before the
        // load under test.
        CountsCreation.Created = 0;

        // This call only asks for the load, and the step after it carries it out. The failure does
        // not reach the caller as an exception.
        host.Runtime.Scenes.LoadScene(File);
        host.Step();

        // The same scene instance must still be active, with its object in it, and not a rebuilt
        // copy.
        Assert.Same(before, host.ActiveScene);
        Assert.NotNull(before.Find("Kept"));
        Assert.Equal(0, CountsCreation.Created);
        // Without this check the test would also pass if the load had never been tried.
        Assert.Contains(host.Log.Errors, e => e.Message.Contains("Nowhere"));
    }
}
