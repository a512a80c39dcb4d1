/*
 * Plays one long path through the real game, from the last story level to the menu and back. A
 * seeded record puts the player on level 17 with fifteen earlier wins, so that the win made here
 * opens the menu with its introduction. The test then ends the introduction with a tap, plays the
 * one earlier level left without a star, and checks that the menu counts it. Every wait is bounded
 * by a number of steps, so a stage that never arrives fails the test instead of hanging it.
 */
using System.Text.Json;
using PutAway.Game.Tests.Flow;

namespace PutAway.Game.Tests.Menu;

public sealed class StoryToMenuTests
{
    [Fact]
    public void Finishing_the_story_opens_the_menu_with_its_introduction_and_a_level_won_from_it_comes_back_with_its_star()
    {
        var prefs = new MemoryPreferenceStore();
        // Sixteen levels less Plants leave 15 stars. Winning level 17 makes 16, and Plants, played
        // from the menu as Level05, makes 17.
        var won = MenuGame.Story.Take(16).Where(n => n != "Plants").ToDictionary(n => n, _ => new[] { "win" });
        FlowGame.SeedRecord(prefs, "{\"LevelNumber\":17}", JsonSerializer.Serialize(won));
        using var game = new MenuGame(prefs: prefs, seed: false, adsFill: false);
        var host = game.Host;
        game.Game.StepUntilLevel(17);

        var solver = LevelSolver.Solve(host);
        Assert.Null(solver.Failure);
        host.StepUntil(() => game.Game.ThankYou.IsShown || game.Game.MenuOpen, 900);
        // The thank-you page may come between the level and the menu, and the menu opens only once
        // it is left.
        if (game.Game.ThankYou.IsShown) game.Game.ClickGlobal("Canvas/ThankYou/WatchAd");
        host.StepUntil(() => game.Game.MenuOpen && game.Menu.Started && game.Menu.scrollView!.Enabled == false, 900);

        // The introduction: the score counts up from 0 while the strip runs to the free pack.
        var menu = game.Menu;
        var scores = new List<int>();
        host.StepUntil(() =>
        {
            scores.Add(int.Parse(menu.scoreText!.Text.Split('/')[0]));
            return menu.IsGuiding;
        }, 900);
        Assert.Equal(0, scores[0]);
        // A value strictly between 0 and 16 shows that the score counts instead of jumping, and
        // the sorted comparison below shows that it never falls.
        Assert.Contains(scores, s => s is > 0 and < 16);
        Assert.Equal(scores.OrderBy(s => s), scores);
        Assert.Equal($"16/{MenuGame.MenuStars}", menu.scoreText!.Text);
        var pack = game.Button<PuzzlePackButton>("PuzzlePack");
        Assert.Same(pack, menu.LastTarget);
        Assert.Equal(1f, menu.darkController!.Groups[0].Alpha, 0.01f);
        Assert.Contains("open_level_select", game.Game.Analytics.Events);

        // The first tap ends the introduction; then any open level can be played.
        game.Click(pack.Owner);
        game.Settle();
        Assert.False(menu.IsGuiding);
        Assert.True(menu.scrollView!.Enabled);
        var plants = game.Button<LevelButton>("Level05");
        game.BringToMiddle(plants);
        game.Click(plants.Owner);
        game.Game.StepUntilLevel(5);
        Assert.False(game.Game.MenuOpen);

        game.Game.WinLevel();
        host.StepUntil(() => game.Game.MenuOpen, 900);
        game.Opened();
        Assert.Equal(1, plants.StarsCount);
        Assert.Equal($"17/{MenuGame.MenuStars + MenuGame.PackStars("puzzle")}", menu.scoreText.Text);   // the puzzle pack is open now
    }
}
