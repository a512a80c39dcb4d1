/*
 * Follows the real start-up in FlowGame, from the start scene through "Boot" to a level or the
 * level menu. The tests step the host frame by frame and read the log, the active scene and the
 * saved record to check the order of events. Services or preferences that differ from the defaults
 * must be in place before Start, which loads the first scene.
 */
using PutAway.Game.Tests.Telemetry;

namespace PutAway.Game.Tests.Flow;

public sealed class BootTests
{
    [Fact]
    public void A_fresh_start_goes_from_the_start_scene_through_Boot_to_the_first_level()
    {
        using var game = new FlowGame().Start();
        Assert.Equal("Start", game.Host.ActiveScene.Name);

        game.StepUntilLevel(1);

        var log = game.Host.Log.Messages.ToList();
        var order = new[] { "Init AppTrackingTransparency", "Init Analytics", "Init AdsManager", "Loading Scene — Boot", "IAP Initialize START" }
            .Select(line => log.IndexOf(line)).ToList();
        // Must come before the order check: a missing first line has index -1, which would still
        // sort to the front and pass.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.Equal(1, game.SavedLevel);
        var persistent = game.Host.Runtime.Scenes.PersistentScene;
        Assert.NotNull(persistent.Find("Bootstrap/AdsManager")!.GetComponent<AdsManager>());
        Assert.NotNull(persistent.Find("Bootstrap/SaveLoadManager")!.GetComponent<SaveLoadManager>());
        Assert.NotNull(persistent.Find("Global/Managers")!.GetComponent<LoadLevelOnStart>());
    }

    [Fact]
    public void Boot_does_not_activate_in_the_frame_its_load_begins_and_never_before_the_record_exists()
    {
        using var game = new FlowGame().Start();
        // In both variables -1 means not seen yet. If "Boot" never opens within the 60 frames,
        // bootActive stays -1 and the last assertion fails.
        var loadBegan = -1;
        var bootActive = -1;
        for (var frame = 0; frame < 60 && bootActive < 0; frame++)
        {
            game.Host.Step();
            if (loadBegan < 0 && game.Host.Log.Contains("Loading Scene — Boot")) loadBegan = frame;
            if (game.Host.ActiveScene.Name == BootstrapRunner.BootSceneName)
            {
                bootActive = frame;
                // Checked in the very frame in which "Boot" is first seen active; a later check
                // could miss a record that arrived too late.
                Assert.True(SaveLoad.IsLoaded);
            }
        }

        // Frames count from 0, so a value of at least 1 means that the first step did not start
        // the load.
        Assert.True(loadBegan >= 1, "the routine waits one frame before it starts the load");
        Assert.True(bootActive > loadBegan, $"Boot activated in frame {bootActive}, its load began in frame {loadBegan}");
    }

    // The window makes the pictures of the expected scene while the splash and "Boot" show; the guess must be
    // what really opens, from the start scene on.
    [Theory]
    [InlineData("{}", 1)]
    [InlineData("{\"LevelNumber\":5}", 5)]
    [InlineData("{\"LevelNumber\":99}", 1)]
    [InlineData("{\"LevelNumber\":3,\"IsLevelMenuAvailable\":true}", -1)]
    public void Start_and_Boot_expect_the_scene_that_then_opens(string record, int expected)
    {
        // The record is seeded before the game is built on the same store, as a previous run would
        // have left it. Level 99 falls back to 1, and an available level menu gives -1 even though
        // a level number is saved.
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, record);
        using var game = new FlowGame(prefs).Start();

        // The guess depends on the record, so it is read only once that is loaded, then again in
        // "Boot", where it must not have changed.
        game.Host.StepUntil(() => SaveLoad.IsLoaded);
        Assert.Equal("Start", game.Host.ActiveScene.Name);
        Assert.Equal(expected, game.Host.Runtime.Scenes.ExpectedNext);
        game.Host.StepUntil(() => game.Host.ActiveScene.Name == BootstrapRunner.BootSceneName);
        Assert.Equal(expected, game.Host.Runtime.Scenes.ExpectedNext);

        if (expected > 0)
        {
            game.StepUntilLevel(expected);
            Assert.Equal(expected, game.ActiveIndex);
        }
        else
        {
            // The menu opens over "Boot": no scene follows.
            game.Host.StepUntil(() => game.MenuOpen);
            Assert.Equal(BootstrapRunner.BootSceneName, game.Host.ActiveScene.Name);
        }
    }

    [Fact]
    public void Outside_services_that_never_finish_starting_do_not_hold_back_Boot()
    {
        using var game = new FlowGame();
        // Replaced after the constructor, which resets GameServices and would discard them, and
        // before Start, which begins using the services.
        GameServices.SocialNetwork = new ManualSocialNetworkSdk();
        GameServices.TrackingAuthorization = new NeverAnsweringTracking();

        game.Start().StepUntilLevel(1);

        Assert.Empty(game.Host.Log.Errors);
    }

    private sealed class NeverAnsweringTracking : ITrackingAuthorization
    {
        /// <summary>
        /// Nothing keeps or completes the source, so the task stays pending: it neither succeeds,
        /// fails nor is cancelled.
        /// </summary>
        public Task RequestAsync() => new TaskCompletionSource().Task;
    }
}
