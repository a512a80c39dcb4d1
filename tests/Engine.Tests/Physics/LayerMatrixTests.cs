/*
 * Checks which layer pairs physics skips, first in a running scene and then as read from
 * physics.json. The scene tests drop a box through a trigger probe onto a shelf and judge by the
 * box's height and, in one, the probe's log. The file tests give the host an asset root of their
 * own or hand JSON text straight to LayerCollisionMatrix.Parse.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Physics;

public class LayerMatrixTests
{
    // Layers the game's own physics.json leaves alone, so that its pairs do not change what these tests see.
    private const int Shelf = 20, Loose = 21, Other = 22;

    /// <summary>
    /// Shelf and probe share a layer, so ignoring the one pair Shelf and Loose switches off both
    /// the collision and the trigger. The pair is set after the load but before the first step; the
    /// caller disposes the host.
    /// </summary>
    private static (TestHost Host, SceneObject Box, PhysicsLog ProbeLog) FallThroughProbeOntoShelf(bool ignore)
    {
        var host = new TestHost();
        SceneObject box = null!;
        PhysicsLog probe = null!;
        host.LoadScene("t", scene =>
        {
            Make.Shelf(scene).Layer = Shelf;
            probe = Make.Box(scene, "Probe", new Vector2(0f, 2f), new Vector2(0.5f, 0.5f), trigger: true).AddComponent<PhysicsLog>();
            probe.Owner.Layer = Shelf;
            box = Make.Box(scene, "Box", new Vector2(0f, 3f), Vector2.One, BodyMode.Dynamic);
            box.Layer = Loose;
        });
        if (ignore) host.Runtime.Physics.LayerMatrix.SetIgnore(Shelf, Loose);
        return (host, box, probe);
    }

    [Theory]
    [InlineData(false, "enter:Box exit:Box")]
    [InlineData(true, "")]
    public void Ignored_layer_pair_neither_collides_nor_triggers(bool ignore, string probeLog)
    {
        var (host, box, probe) = FallThroughProbeOntoShelf(ignore);
        using (host)
        {
            host.StepSeconds(2.5f);
            Assert.Equal(probeLog, probe.Joined);
            if (ignore) Assert.True(box.Position.Y < -1f, $"falls through the shelf, y = {box.Position.Y}");
            else Assert.Equal(0.5f, box.Position.Y, 0.05f);
        }
    }

    [Fact]
    public void Layer_change_applies_at_once_to_a_resting_body()
    {
        var (host, box, _) = FallThroughProbeOntoShelf(ignore: false);
        using (host)
        {
            host.Runtime.Physics.LayerMatrix.SetIgnore(Shelf, Other);
            host.StepSeconds(2.5f);
            Assert.Equal(0.5f, box.Position.Y, 0.05f);
            // The pair Shelf and Other was ignored from the start, with no effect while the box
            // was on Loose. Changing the layer must therefore drop a contact that already exists.
            box.Layer = Other;
            host.StepSeconds(1f);
            Assert.True(box.Position.Y < -1f, $"y = {box.Position.Y}");
        }
    }

    [Fact]
    public void Project_file_names_layers_and_ignores_pairs_by_number_or_name()
    {
        var root = Directory.CreateTempSubdirectory("putaway-physics-");
        try
        {
            File.WriteAllText(Path.Combine(root.FullName, "physics.json"),
                """{ "layers": { "0": "Default", "8": "Pickups", "9": "Walls" }, "ignore": [[3, 4], ["Pickups", "Walls"]] }""");
            using var host = new TestHost(assetsRoot: root.FullName);
            var matrix = host.Runtime.Physics.LayerMatrix;
            // The file lists [3, 4]; asking for (4, 3) shows that order does not matter. The named
            // pair resolves to 8 and 9 through the layers table.
            Assert.True(matrix.GetIgnore(4, 3));
            Assert.True(matrix.GetIgnore(9, 8));
            Assert.False(matrix.GetIgnore(8, 8));
            Assert.Equal(9, matrix.NameToLayer("Walls"));
            Assert.Equal("Pickups", matrix.LayerToName(8));
            Assert.Empty(host.Log.Errors);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void Missing_project_file_lets_every_layer_collide()
    {
        using var host = new TestHost(assetsRoot: Path.Combine(Path.GetTempPath(), "putaway-no-such-assets"));
        var matrix = host.Runtime.Physics.LayerMatrix;
        // A mask has one bit for each of the 32 layers, so uint.MaxValue means that layer a
        // collides with them all.
        for (var a = 0; a < 32; a++)
            Assert.Equal(uint.MaxValue, matrix.MaskOf(a));
    }

    /// <summary>
    /// The second value is text the message must contain. Layer numbers end at 31, so 40 is
    /// refused; the last row is cut-off JSON, and the error still names physics.json although Parse
    /// is given just the text.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", "top level")]
    [InlineData("""{ "layers": { "40": "Far" } }""", "\"40\"")]
    [InlineData("""{ "ignore": [[1]] }""", "pair")]
    [InlineData("""{ "ignore": [["Nowhere", 1]] }""", "Nowhere")]
    [InlineData("""{ "ignore": [[1, 2] """, "physics.json")]
    public void Malformed_project_file_is_refused_naming_the_fault(string json, string named)
    {
        var ex = Assert.Throws<FormatException>(() => LayerCollisionMatrix.Parse(json));
        Assert.Contains(named, ex.Message);
    }
}
