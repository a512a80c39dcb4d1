/*
 * Runs the game's real entry point on scene files it cannot load and checks the exit status and
 * the error text. Each case writes its JSON to a fresh temporary folder and catches Console.Error
 * in a writer while the game runs.
 */
using PutAway.App;

namespace PutAway.Desktop.Tests.App;

[Collection(ConsoleCollection.Name)]
public sealed class BrokenSceneFileTests
{
    [Theory]
    [InlineData("""{ "objects": [{ "name": "Shelf", "scale": 0 }] }""", "Shelf .scale: a scale of 0")]
    [InlineData("""{ "objects": [{ "name": "Shelf", "components": [{ "type": "ObjectsLayer", "pickupObjects": null }] }] }""", "Shelf .ObjectsLayer.pickupObjects: null")]
    [InlineData("""{ "objects": [ """, "broken.scene.json")]
    public void A_broken_scene_file_exits_with_status_1_naming_the_file_the_object_and_the_field(string json, string message)
    {
        var folder = Path.Combine(Path.GetTempPath(), "putaway-scene-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "broken.scene.json");
        File.WriteAllText(file, json);
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(1, GameApp.Run(["--scene", file, "--data-dir", Path.Combine(folder, "data")]));
        }
        finally
        {
            // Put back even when the status check fails, or later tests would go on writing into
            // this writer.
            Console.SetError(previous);
            Directory.Delete(folder, true);
        }
        Assert.Contains(message, error.ToString());
        Assert.Contains(file, error.ToString());
        // .NET starts each stack frame with "   at ", so this fails if the exception is printed
        // whole.
        Assert.DoesNotContain("   at ", error.ToString());
    }
}
