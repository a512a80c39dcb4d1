/*
 * Writes a small scene to a temporary assets folder, reads it through the real scene file reader
 * and looks at the exception that comes back, if any. Scene wraps the components under test in a
 * fixed set of objects, and Load turns that text into an exception or null. The theory expects a
 * SceneFileException for each broken component, while the last test expects null for a valid set.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Mechanics;

/// <summary>Dots and cables written in a scene file: nonsense settings stop the load, naming the object and field.</summary>
public sealed class WireFileTests
{
    private const string File = "scenes/wires.scene.json";

    /// <summary>
    /// The doubled dollar sign makes only double braces an interpolation, so the single braces of
    /// the JSON stay literal. A and B exist to be referred to by name, and the components under
    /// test land on Level/Piece, the path that the error must report.
    /// </summary>
    private static string Scene(string components) => $$"""
        { "objects": [
          { "name": "A", "components": [{ "type": "Target" }, { "type": "BoxCollider2D" }] },
          { "name": "B", "components": [{ "type": "Target" }] },
          { "name": "Level", "children": [{ "name": "Piece", "components": [{{components}}] }] }
        ] }
        """;

    /// <summary>
    /// Returns what the read threw, or null when the scene loaded. Only the read is recorded, so a
    /// failure in writing the file or starting the host fails the test directly instead of passing
    /// for a scene error.
    /// </summary>
    private static Exception? Load(string sceneJson)
    {
        var root = Directory.CreateTempSubdirectory("putaway-wires-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            // The constant named File hides the System.IO class inside this type, so the full name
            // is needed here.
            System.IO.File.WriteAllText(Path.Combine(root, File), sceneJson);
            using var host = new TestHost(assetsRoot: root);
            host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(Cable).Assembly);
            return Record.Exception(() => host.Runtime.Scenes.SceneFiles.Read(File));
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before its assets
            // folder is deleted, whether or not the read threw.
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Each row holds the component's JSON, the field the error must name and a fragment of the
    /// problem text. Limits are tested just past the edge where there is one: layer 32 fails
    /// because the range is 0 to 31, and a width of 0 fails because it must be above 0.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { """{ "type": "Cable", "endTarget": "B" }""", "Cable.startTarget", "start" },
        { """{ "type": "Cable", "startTarget": "A", "endTarget": "A" }""", "Cable.endTarget", "not be the start" },
        { """{ "type": "Cable", "startTarget": "A", "endTarget": "B", "lenght": 0 }""", "Cable.lenght", "above 0" },
        { """{ "type": "IKLine", "bones": ["A"] }""", "IKLine.bones", "two joints" },
        { """{ "type": "IKLine", "bones": ["A", "B", "A"] }""", "IKLine.bones", "twice" },
        { """{ "type": "IKLine", "bones": ["A", "B"], "width": 0 }""", "IKLine.width", "above 0" },
        { """{ "type": "CollidersForDot" }""", "CollidersForDot.colliders", "at least one" },
        { """{ "type": "CollidersForDot", "colliders": ["A"], "stackableLayer": 40 }""", "CollidersForDot.stackableLayer", "0 to 31" },
        { """{ "type": "CollidersForDot", "colliders": ["A"], "autoEnableTime": -1 }""", "CollidersForDot.autoEnableTime", "negative" },
        { """{ "type": "DotContactLayerChanger", "onEnterLayer": 32 }""", "DotContactLayerChanger.onEnterLayer", "0 to 31" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_nonsense_setting_stops_the_load_naming_the_object_and_the_field(string component, string field, string problem)
    {
        // A null result fails here too, so a nonsense setting that loads without complaint cannot
        // pass.
        var ex = Assert.IsType<SceneFileException>(Load(Scene(component)));
        Assert.Equal(("Level/Piece", field), (ex.ObjectPath, ex.Field));
        Assert.Contains(problem, ex.Problem);
    }

    [Fact]
    public void A_working_set_of_every_piece_loads()
    {
        Assert.Null(Load(Scene("""
            { "type": "Cable", "startTarget": "A", "endTarget": "B", "lenght": 2 },
            { "type": "IKLine", "bones": ["A", "B"], "speed": 20, "sag": 0.02 },
            { "type": "BoxCollider2D" }, { "type": "Dot" }, { "type": "ColliderForDotsDisabler" },
            { "type": "CollidersForDot", "colliders": [":BoxCollider2D"], "stackableLayer": 3 },
            { "type": "DotContactLayerChanger", "onEnterLayer": 4 }
            """)));
    }
}
