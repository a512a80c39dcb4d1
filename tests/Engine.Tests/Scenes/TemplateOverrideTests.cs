/*
 * Tests the overrides a scene entry can apply to its copy of a template. LoadWith writes one fixed
 * cup template and a scene that places it as "Mug" next to "Shelf", with the keys under test added
 * to the entry. Good overrides are checked by looking at the finished copy, and bad ones by the
 * exception that reading the scene throws. A key names its target by path inside the template, as
 * in "Handle:Probe", and an empty path means the root.
 */
namespace PutAway.Engine.Tests.Scenes;

public class TemplateOverrideTests
{
    private const string File = "scenes/uses.scene.json";
    private const string Cup = "templates/cup.template.json";

    // Cup (Probe count 1, label "cup", tags [a], onPoke -> Hit) with Handle (Probe count 2, other -> Cup) and Rim
    // (two SpriteVisuals, order 1 and 2).
    private const string CupTemplate = """
        { "name": "Cup", "components": [{ "type": "Probe", "count": 1, "label": "cup", "tags": ["a"], "onPoke": [{ "target": ":Probe", "method": "Hit" }] }],
          "children": [
            { "name": "Handle", "position": [1, 0], "components": [{ "type": "Probe", "count": 2, "other": "Cup" }] },
            { "name": "Rim", "components": [{ "type": "SpriteVisual", "sortingOrder": 1 }, { "type": "SpriteVisual", "sortingOrder": 2 }] }
          ] }
        """;

    /// <summary>
    /// Passes the folder and the host to the returned record, and the caller disposes both through
    /// it.
    /// </summary>
    private static TestHostScene LoadWith(string entryKeys)
    {
        var assets = new TempAssets()
            .Write(Cup, CupTemplate)
            .Write(File, $$"""{ "objects": [{ "name": "Shelf" }, { "template": "{{Cup}}", "name": "Mug", {{entryKeys}} }] }""");
        var host = Fixtures.Host(assets.Root);
        try
        {
            return new TestHostScene(assets, host, host.Runtime.Scenes.SceneFiles.Read(File));
        }
        catch
        {
            // When reading fails, no record exists to own these two, so they are released here
            // before the exception goes on to the test.
            host.Dispose();
            assets.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Keeps the host alive while a test looks at the scene, and on disposal stops the host before
    /// its folder is deleted.
    /// </summary>
    public sealed record TestHostScene(TempAssets Assets, Testing.TestHost Host, Scene Scene) : IDisposable
    {
        public SceneObject Mug => Scene.Find("Mug")!;

        public void Dispose()
        {
            Host.Dispose();
            Assets.Dispose();
        }
    }

    /// <summary>
    /// Several rows check that neighbours stay as they were: setting count to 5 must leave the
    /// label "cup". A reference value of ":Probe" means the object being overridden, so under
    /// "Handle:Probe" it is Handle's own Probe, while "Shelf" and "Mug/Handle" are scene paths. Tip
    /// ends at (1, 1, 0) because its (0, 1) is added to Handle's (1, 0) and the Mug stands at the
    /// origin. An index such as [1] counts components of that type from 0.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, object?>, object?> GoodOverrides => new()
    {
        // overrides of the entry, what to look at on the copy "Mug", what it must be
        { """ ":Probe": { "count": 5 } """, m => m.GetComponent<Probe>()!.count, 5 },
        { """ ":Probe": { "count": 5 } """, m => m.GetComponent<Probe>()!.label, "cup" },
        { """ ":Probe": { "tags": ["b", "c"] } """, m => string.Join(",", m.GetComponent<Probe>()!.tags), "b,c" },
        { """ ":Probe": { "enabled": false } """, m => m.GetComponent<Probe>()!.Enabled, false },
        { """ "Handle:Probe": { "count": 9 } """, m => m.Find("Handle")!.GetComponent<Probe>()!.count, 9 },
        { """ "Handle:Probe": { "count": 9 } """, m => ReferenceEquals(m.Find("Handle")!.GetComponent<Probe>()!.other, m.GetComponent<Probe>()), true },
        { """ "Handle:Probe": { "target": "Shelf" } """, m => m.Find("Handle")!.GetComponent<Probe>()!.target?.Name, "Shelf" },
        { """ "Handle:Probe": { "other": ":Probe" } """, m => ReferenceEquals(m.Find("Handle")!.GetComponent<Probe>()!.other, m.Find("Handle")!.GetComponent<Probe>()), true },
        { """ "Handle:Probe": { "other": "Mug/Handle" } """, m => m.Find("Handle")!.GetComponent<Probe>()!.other!.Owner.Name, "Handle" },
        { """ "Handle": { "position": [3, 4], "active": false } """, m => (m.Find("Handle")!.LocalPosition, m.Find("Handle")!.ActiveSelf), (new Vector3(3, 4, 0), false) },
        { """ "Handle": { "components": [{ "type": "SpriteVisual", "sortingOrder": 7 }] } """, m => m.Find("Handle")!.GetComponent<SpriteVisual>()!.sortingOrder, 7 },
        { """ "Handle": { "children": [{ "name": "Tip", "position": [0, 1] }] } """, m => m.Find("Handle/Tip")!.Position, new Vector3(1, 1, 0) },
        { """ "Rim:SpriteVisual[1]": { "sortingOrder": 8 } """, m => string.Join(",", m.Find("Rim")!.Components.OfType<SpriteVisual>().Select(v => v.sortingOrder)), "1,8" },
        { """ "Rim:SpriteVisual[0]": { "sortingOrder": 8 } """, m => string.Join(",", m.Find("Rim")!.Components.OfType<SpriteVisual>().Select(v => v.sortingOrder)), "8,2" },
    };

    [Theory]
    [MemberData(nameof(GoodOverrides))]
    public void Override_changes_only_what_it_names(string overrides, Func<SceneObject, object?> look, object? expected)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces around it
        // stay plain JSON.
        using var loaded = LoadWith($$""" "overrides": { {{overrides}} } """);
        Assert.Equal(expected, look(loaded.Mug));
    }

    [Fact]
    public void Entry_lists_add_to_the_root_and_signal_overrides_replace_the_calls()
    {
        // The entry's own components and children are added to what the template brings, while a
        // list given in an override replaces the old one.
        using var loaded = LoadWith("""
            "components": [{ "type": "SpriteVisual", "sortingOrder": 3 }],
            "children": [{ "name": "Saucer" }],
            "overrides": { ":Probe": { "onPoke": [{ "target": ":Probe", "method": "Note", "argument": "x" }] } }
            """);
        var mug = loaded.Mug;
        Assert.Equal(3, mug.GetComponent<SpriteVisual>()!.sortingOrder);
        // The template's children come first and the entry's follow.
        Assert.Equal(new[] { "Handle", "Rim", "Saucer" }, mug.Children.Select(c => c.Name));
        var probe = mug.GetComponent<Probe>()!;
        probe.onPoke.Raise();
        // Only the new call remains. Had the lists been joined, the "Hit" from the template would
        // be here too.
        Assert.Equal(new[] { "Note x" }, probe.Calls);

        // The template itself keeps its own values.
        var template = loaded.Host.Runtime.Assets.Load<Template>(Cup);
        Assert.Equal(1, template.Root.GetComponent<Probe>()!.count);
        // The template's signal still has its single call, so the override changed the copy alone.
        Assert.Single(template.Root.GetComponent<Probe>()!.onPoke.PersistentCalls);
    }

    /// <summary>
    /// The object path tells where the fault is. If the key itself is wrong, the report names the
    /// entry "Mug" and quotes the key in the field. Once the target has been found, a fault in its
    /// values is reported at that object, as "Mug/Handle" with "Probe.count". Rim has two
    /// SpriteVisuals, so a key without an index is ambiguous, and [2] is past the end because the
    /// valid indexes are 0 and 1.
    /// </summary>
    public static TheoryData<string, string, string, string> BadOverrides => new()
    {
        // overrides of the entry, object path, field, words the problem must contain
        { """ "Spout:Probe": { "count": 1 } """, "Mug", "overrides[\"Spout:Probe\"]", "no object 'Spout'" },
        { """ "Handle/": { "active": false } """, "Mug", "overrides[\"Handle/\"]", "not a path inside the template" },
        { """ "Handle:Nope": { "count": 1 } """, "Mug", "overrides[\"Handle:Nope\"]", "unknown component type 'Nope'" },
        { """ "Handle:SpriteVisual": { "sortingOrder": 1 } """, "Mug", "overrides[\"Handle:SpriteVisual\"]", "has no SpriteVisual" },
        { """ "Rim:SpriteVisual": { "sortingOrder": 1 } """, "Mug", "overrides[\"Rim:SpriteVisual\"]", "has 2 of SpriteVisual" },
        { """ "Rim:SpriteVisual[2]": { "sortingOrder": 1 } """, "Mug", "overrides[\"Rim:SpriteVisual[2]\"]", "only 2" },
        { """ "Rim:SpriteVisual[x]": { "sortingOrder": 1 } """, "Mug", "overrides[\"Rim:SpriteVisual[x]\"]", "\"Type[n]\"" },
        { """ ":Probe": 3 """, "Mug", "overrides[\":Probe\"]", "expected an object" },
        { """ ":Probe": { "type": "Probe" } """, "Mug", "overrides[\":Probe\"].type", "names the component already" },
        { """ "Handle": { "name": "Grip" } """, "Mug", "overrides[\"Handle\"].name", "an object override takes" },
        { """ "Handle": { "positon": [1, 2] } """, "Mug/Handle", "positon", "unknown object key" },
        { """ "Handle": { "position": [1e39, 0] } """, "Mug/Handle", "position", "out of range" },
        // Field errors read exactly like those of a component written out in the scene.
        { """ "Handle:Probe": { "nope": 1 } """, "Mug/Handle", "Probe.nope", "no field 'nope'" },
        { """ "Handle:Probe": { "count": "three" } """, "Mug/Handle", "Probe.count", "expected a whole number" },
        { """ "Handle:Probe": { "target": "Nowhere" } """, "Mug/Handle", "Probe.target", "no object at 'Nowhere'" },
        { """ ":Probe": { "enabled": 1 } """, "Mug", "Probe.enabled", "expected true or false" },
        { """ "": { "children": [{ "name": "Handle" }] } """, "Mug", "name", "two objects here are named 'Handle'" },
    };

    [Theory]
    [MemberData(nameof(BadOverrides))]
    public void Bad_override_names_the_file_the_object_and_the_field(string overrides, string objectPath, string field, string problem)
    {
        // The exception comes out of LoadWith after it has cleaned up, so nothing is left here to
        // dispose.
        var ex = Assert.Throws<SceneFileException>(() => LoadWith($$""" "overrides": { {{overrides}} } """));
        Assert.Equal((File, objectPath, field), (ex.File, ex.ObjectPath, ex.Field));
        Assert.Contains(problem, ex.Problem);
    }

    /// <summary>
    /// Even an empty overrides object is refused on a plain entry, so the key itself is the error
    /// and not its content.
    /// </summary>
    [Fact]
    public void Only_template_entries_take_overrides()
    {
        using var assets = new TempAssets().Write(File, """{ "objects": [{ "name": "A", "overrides": {} }] }""");
        using var host = Fixtures.Host(assets.Root);
        var ex = Assert.Throws<SceneFileException>(() => host.Runtime.Scenes.SceneFiles.Read(File));
        Assert.Equal(("A", "overrides"), (ex.ObjectPath, ex.Field));
    }
}
