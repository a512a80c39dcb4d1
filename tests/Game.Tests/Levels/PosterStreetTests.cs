/*
 * Presses on the street in a loaded level, drags left in small steps and compares scroll position,
 * walker sprite and place positions with those noted before the swipe.
 */
namespace PutAway.Game.Tests.Levels;

public class PosterStreetTests
{
    [Fact]
    public void Swiping_the_street_walks_the_passer_by_and_leaves_the_poster_frames_in_place()
    {
        using var run = LevelRun.Load("scenes/packs/hollywood/level52.scene.json");
        run.Host.StepSeconds(0.5f);
        var street = run.Find<SwipeRotateImageItemFrameAnim>().Single();
        var walker = street.animationSprite!;
        var frames = run.Find<CorrectPosition>().Select(p => p.Position).ToArray();
        var seen = new HashSet<Sprite?> { walker.sprite };
        var before = street.ScrollPosition;

        var from = street.Owner.Position2D;
        run.Host.Press(from);
        run.Host.Step();
        for (var i = 1; i <= 24; i++)
        {
            // The 24 moves add up to 6 units. Stepping after each one lets the animation advance,
            // so that seen gathers the sprites shown along the way.
            run.Host.MoveTo(from + new Vector2(-0.25f * i, 0));
            run.Host.Step();
            seen.Add(walker.sprite);
        }
        run.Host.Release();
        run.Host.Step();

        Assert.NotEqual(before, street.ScrollPosition);
        Assert.True(seen.Count >= 4, $"the passer-by showed {seen.Count} steps over a long swipe");
        Assert.Equal(frames, run.Find<CorrectPosition>().Select(p => p.Position).ToArray());
    }
}
