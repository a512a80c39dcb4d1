namespace PutAway.Game.Tests.Levels;

public class SpiceRackTests
{
    // The portrait window that fits a 1280 × 800 screen.
    private const int WindowWidth = 404, WindowHeight = 720;

    [Fact]
    public void Jars_are_big_enough_to_tell_apart_in_the_default_window_of_a_laptop_screen()
    {
        using var run = LevelRun.Load("scenes/levels/level13.scene.json");
        var camera = Camera.FindMain(run.Host.Runtime)!;
        var size = PlayAreaFit.SizeFor((float)WindowWidth / WindowHeight, camera.orthographicSize, new PlayAreaFit().playHalfWidth);
        var pixelsPerUnit = WindowHeight / (2 * size);

        foreach (var jar in run.Find<WinOnCorrectPosition>().Single().pickupObjects)
        {
            // The traced outline: the jar itself, without its shadow or the picture's margin.
            var tall = jar.GetComponent<PolygonCollider2D>()!.Bounds.Height * pixelsPerUnit;
            Assert.True(tall >= 60, $"{jar.Owner.Name} is {tall:0} px tall");
        }
    }
}
