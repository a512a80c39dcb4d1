namespace PutAway.Game.Tests.Levels;

/// <summary>
/// Random pointer input over every level: presses on things and on nothing, drags in every direction and far
/// out of the window, releases outside it, presses while already pressed. Nothing may throw, and every thing
/// the player moves must still be where a finger can reach it. PUTAWAY_MONKEY_EVENTS sets the total number of
/// events across the levels (tools/monkey.sh runs a million).
/// </summary>
public class PointerMonkeyTests
{
    private const int DefaultTotalEvents = 170_000;

    public static TheoryData<string> Levels() => LevelsCanBeWonTests.Levels();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_pointer_input_breaks_nothing_and_leaves_everything_reachable(string scenePath)
    {
        var total = int.TryParse(Environment.GetEnvironmentVariable("PUTAWAY_MONKEY_EVENTS"), out var n) && n > 0 ? n : DefaultTotalEvents;
        var events = Math.Max(100, total / Levels().Count);
        using var run = LevelRun.Load(scenePath);
        var host = run.Host;
        var random = new Random(scenePath.GetHashCode(StringComparison.Ordinal) ^ 0x5EED);
        var screen = new Vector2(host.Runtime.App.ScreenWidth, host.Runtime.App.ScreenHeight);
        var pressed = false;
        var at = screen / 2;

        for (var i = 0; i < events; i++)
        {
            switch (random.Next(10))
            {
                case 0 or 1 or 2:
                    // On a thing the player can pick up, so that drags really carry things about.
                    at = PickupPoint(run, random) ?? RandomPoint(random, screen, 0);
                    host.PressScreen(at);
                    pressed = true;
                    break;
                case 3:
                    // Anywhere, or pressed again without a release.
                    at = RandomPoint(random, screen, 0);
                    host.PressScreen(at);
                    pressed = true;
                    break;
                case 4 or 5 or 6:
                    at += new Vector2(random.Next(-120, 121), random.Next(-120, 121));
                    host.MoveToScreen(at);
                    break;
                case 7:
                    // Far outside the window, as a mouse held down and flung off it.
                    at = RandomPoint(random, screen, 3);
                    host.MoveToScreen(at);
                    break;
                default:
                    if (pressed) host.ReleaseScreen(random.Next(3) == 0 ? RandomPoint(random, screen, 2) : at);
                    pressed = false;
                    break;
            }
            host.Step();
        }
        if (pressed) host.ReleaseScreen(at);
        host.Step(120);

        Assert.Empty(host.Log.Errors);
        var camera = Camera.FindMain(host.Runtime)!;
        var (centre, size) = camera.ViewRect;
        foreach (var thing in host.Runtime.FindAll<PickupObject>())
        {
            if (!thing.Owner.ActiveInHierarchy || thing.infiniteDrag) continue;
            var p = thing.Owner.Position2D;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{thing.Owner.Name} is at {p}");
            Assert.True(Math.Abs(p.X - centre.X) <= size.X / 2 && Math.Abs(p.Y - centre.Y) <= size.Y / 2,
                $"{thing.Owner.Name} ended at {p}, out of the view {centre} ± {size / 2}");
        }
    }

    // margin 0 keeps the point in the window; a larger one reaches that many window sizes beyond it.
    private static Vector2 RandomPoint(Random random, Vector2 screen, float margin) => new(
        (float)(random.NextDouble() * (1 + 2 * margin) - margin) * screen.X,
        (float)(random.NextDouble() * (1 + 2 * margin) - margin) * screen.Y);

    private static Vector2? PickupPoint(LevelRun run, Random random)
    {
        var things = run.Host.Runtime.FindAll<PickupObject>();
        if (things.Count == 0) return null;
        var thing = things[random.Next(things.Count)];
        return run.Host.ToScreen(GrabPoint.Find(thing) ?? thing.Owner.Position2D);
    }
}
