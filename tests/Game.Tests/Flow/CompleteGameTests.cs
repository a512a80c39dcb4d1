/*
 * Lets CompleteGame win two levels in a row, then checks that it leaves a level on an inactive
 * object alone.
 */
namespace PutAway.Game.Tests.Flow;

public sealed class CompleteGameTests
{
    [Fact]
    public void Started_it_wins_level_after_level_at_its_interval_but_not_a_level_on_an_inactive_object()
    {
        using var game = new FlowGame().Start();
        game.StepUntilLevel(1);
        var player = game.Host.ActiveScene.CreateObject("CompleteGame").AddComponent<CompleteGame>();
        player.delay = 1f;
        game.Host.Step();

        player.StartCompleteGame();
        game.StepUntilLevel(2, maxFrames: 900);
        game.StepUntilLevel(3, maxFrames: 900);

        game.Level.Owner.SetActive(false);
        // Three seconds are three times the delay, so an unchanged index is not merely a win still
        // to come.
        game.Host.StepSeconds(3f);
        Assert.Equal(3, game.ActiveIndex);
    }
}
