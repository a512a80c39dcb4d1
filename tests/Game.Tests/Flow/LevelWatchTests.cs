/*
 * Checks that a running level reloads when its scene file or one of its sprites changes on disk.
 * Open makes a MirrorAssets, runs the level from its root and installs a LevelWatch; the tests
 * then write to files under that root, step past the watch's delay and compare the active scene
 * and the reload count with those from before.
 */
using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Flow;

public sealed class LevelWatchTests
{
    private const string Scene = "scenes/levels/level14.scene.json";
    /// <summary>
    /// This has to match the scene file's text exactly, since Replace leaves the text as it is when
    /// nothing matches.
    /// </summary>
    private const string Lid = "\"name\": \"TinLid\", \"position\": [0, 3.0]";

    private static (MirrorAssets Assets, LevelRun Run, LevelWatch Watch) Open()
    {
        var assets = new MirrorAssets("level14");
        var run = LevelRun.Load(Scene, assets.Root);
        var watch = LevelWatch.Install(run.Host.Runtime);
        run.Host.StepSeconds(1f);
        Assert.Equal(Scene, watch.WatchedPath);
        return (assets, run, watch);
    }

    [Fact]
    public void A_burst_of_saves_to_the_scene_file_reloads_the_level_once_with_the_new_layout()
    {
        var (assets, run, watch) = Open();
        // Usings are disposed in reverse order, so the run ends before the assets it reads from.
        using var _ = assets;
        using var __ = run;
        var before = run.Host.ActiveScene;
        var text = assets.Source(Scene);
        Assert.Contains(Lid, text);
        // An editor that writes a file in several goes, a few frames apart.
        foreach (var y in new[] { "2.9", "2.7", "2.5" })
        {
            assets.Write(Scene, text.Replace(Lid, $"\"name\": \"TinLid\", \"position\": [0, {y}]"));
            // Six frames between writes are too few for a reload to start, so three saves count as
            // one and the last position, 2.5, is the one loaded.
            run.Host.Step(6);
        }
        run.Host.StepSeconds(1.5f);

        Assert.Equal(1, watch.Reloads);
        Assert.NotSame(before, run.Host.ActiveScene);
        Assert.Equal(2.5f, run.Host.ActiveScene.Find("Level/TinLid")!.Position.Y, 3);
        // Another second shows that no reload from the earlier writes is still waiting.
        run.Host.StepSeconds(1f);
        Assert.Equal(1, watch.Reloads);
    }

    [Fact]
    public void A_changed_sprite_is_read_afresh_when_the_level_reloads()
    {
        var (assets, run, watch) = Open();
        using var _ = assets;
        using var __ = run;
        const string sprite = "sprites/level14/pencil_red.svg";
        Assert.Contains(sprite, watch.WatchedFiles);
        var old = run.Host.ActiveScene.Find("Level/Objects/PencilRed")!.GetComponent<SpriteVisual>()!.sprite;
        var file = Path.Combine(assets.Root, sprite);
        // The added attribute changes the file's content but not the picture, so the test compares
        // sprite objects and not how they look.
        File.WriteAllText(file, File.ReadAllText(file).Replace("<svg ", "<svg data-edited=\"1\" "));
        run.Host.StepSeconds(1.5f);

        Assert.Equal(1, watch.Reloads);
        var now = run.Host.ActiveScene.Find("Level/Objects/PencilRed")!.GetComponent<SpriteVisual>()!.sprite;
        Assert.NotNull(now);
        Assert.NotSame(old, now);
    }

    [Fact]
    public void A_broken_save_shows_the_load_error_over_the_level_and_the_next_good_save_brings_it_back()
    {
        var (assets, run, watch) = Open();
        using var _ = assets;
        using var __ = run;
        var managers = run.Host.Runtime.Scenes.PersistentScene.RootObjects.First(r => r.Name == "Managers");
        // The screen sits under the persistent scene's Managers, so it outlives the level scenes
        // that are swapped below it.
        var screen = LevelLoadErrorScreen.Create(managers);
        run.Host.Step();
        var good = assets.Source(Scene);
        var before = run.Host.ActiveScene;

        // The JSON stays well formed, but a word stands where a number belongs, so the load fails
        // on the value.
        assets.Write(Scene, good.Replace(Lid, "\"name\": \"TinLid\", \"position\": [0, \"high\"]"));
        run.Host.StepSeconds(1.5f);
        Assert.NotNull(screen.ShownMessage);
        Assert.Contains("level14", screen.ShownMessage);
        Assert.Same(before, run.Host.ActiveScene);

        assets.Write(Scene, good);
        run.Host.StepSeconds(1.5f);
        Assert.Null(screen.ShownMessage);
        Assert.NotSame(before, run.Host.ActiveScene);
        // The failed attempt counts as a reload too: one for the broken save and one for the good
        // one.
        Assert.Equal(2, watch.Reloads);
        Assert.NotNull(run.Host.ActiveScene.Find("Level/TinLid"));
    }
}
