/*
 * Covers how the scene service picks, swaps and reports scenes over time. A replacing load waits
 * for the end of a frame, and a background load moves on with the steps and can be held before it
 * activates. The tests drive frames with host.Step and look at the active scene, the load
 * operation and what the helper components recorded. HookLog.Lines is shared static state, so it
 * has to be cleared before the part being measured.
 */
namespace PutAway.Engine.Tests.Scenes;

public class SceneServiceTests
{
    /// <summary>
    /// A scene outside the build list has the index -1 and takes its name from the file, so
    /// "scenes/extra.scene.json" becomes "extra". The listed scene is reached by number, name or
    /// path with the same result.
    /// </summary>
    [Theory]
    [InlineData("1", "Rich", 1)]
    [InlineData("Rich", "Rich", 1)]
    [InlineData("scenes/rich.scene.json", "Rich", 1)]
    [InlineData("scenes/extra.scene.json", "extra", -1)]
    public void Scene_loads_by_build_index_name_or_path_and_knows_its_build_index(string key, string name, int index)
    {
        using var host = Fixtures.Host();
        // Only a key that is a whole number goes to the overload for build indexes; the rest are
        // treated as a name or a path.
        var scene = int.TryParse(key, out var i) ? host.LoadScene(i) : host.LoadScene(key);
        Assert.Empty(host.Log.Errors);
        Assert.Same(scene, host.Runtime.Scenes.ActiveScene);
        Assert.Equal((name, index), (scene.Name, scene.BuildIndex));
        Assert.True(scene.IsLoaded);
    }

    [Fact]
    public void Replacing_load_destroys_the_old_scene_keeps_survivors_and_signals_the_new_scene()
    {
        using var host = Fixtures.Host();
        host.LoadScene(0);
        var old = host.ActiveScene.Find("Camera")!;
        var survivor = host.Runtime.CreateObject("Survivor");
        // Called on the child, yet the root Survivor is what must be kept, so the request applies
        // to the whole tree.
        host.Runtime.CreateObject("Child", survivor).DontDestroyOnLoad();
        var loaded = new List<string>();
        // Looks up an object while the signal is being raised, which proves that the new scene is
        // already filled and enabled when listeners hear of it.
        host.Runtime.Scenes.SceneLoaded.AddListener(s =>
            loaded.Add($"{s.Name}#{s.BuildIndex} {s.Find("Extra")!.GetComponent<HookLog>()!.IsActiveAndEnabled}"));
        // Drops lines left by earlier loads or tests, so only the hooks of the next load are
        // compared.
        HookLog.Lines.Clear();

        host.LoadScene("scenes/extra.scene.json");

        Assert.False(old.IsAlive);
        Assert.True(survivor.IsAlive);
        Assert.Contains(survivor, host.Runtime.Scenes.PersistentScene.RootObjects);
        Assert.Equal(new[] { "extra#-1 True" }, loaded);
        Assert.Equal(new[] { "extra.created", "extra.enabled" }, HookLog.Lines);
    }

    [Fact]
    public void Load_requested_inside_an_update_takes_effect_at_the_end_of_the_frame()
    {
        using var host = Fixtures.Host();
        // Set inside the callback that builds the scene, so it is not null once LoadScene returns.
        LoadsOnUpdate loader = null!;
        host.LoadScene("first", s => loader = s.CreateObject("L").AddComponent<LoadsOnUpdate>());
        loader.scene = "Start";

        host.Step();

        // Both entries name the old scene, so the late part of the frame still ran before the
        // swap.
        Assert.Equal(new[] { "update first", "late first" }, loader.Seen);
        Assert.Equal("Start", host.ActiveScene.Name);
        Assert.False(loader.IsAlive);
    }

    [Fact]
    public void Background_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        using var host = Fixtures.Host();
        host.LoadScene(0);
        var op = host.Runtime.Scenes.LoadSceneAsync("Rich");
        op.AllowSceneActivation = false;
        var completed = 0;
        op.Completed.AddListener(_ => completed++);

        host.Step();
        // With activation held back, progress stops at 0.9, and the ten further steps must not
        // move it.
        Assert.Equal(0.9f, op.Progress);
        host.Step(10);
        Assert.Equal((0.9f, false, "Start"), (op.Progress, op.IsDone, host.ActiveScene.Name));

        op.AllowSceneActivation = true;
        host.Step();
        Assert.Equal((1f, true, "Rich", 1), (op.Progress, op.IsDone, host.ActiveScene.Name, host.ActiveScene.BuildIndex));
        Assert.Equal(1, completed);
        host.Step(3);
        // Completed fires once, when the scene activates, and not again in later frames.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Background_load_of_a_broken_file_is_done_with_its_error_and_activates_nothing()
    {
        using var assets = new TempAssets().Write("scenes/bad.scene.json", """{ "objects": [{ "name": "A", "components": [{ "type": "Nope" }] }] }""");
        using var host = Fixtures.Host(assets.Root);
        var before = host.LoadScene("before", _ => { });

        var op = host.Runtime.Scenes.LoadSceneAsync("scenes/bad.scene.json");
        // A background load takes one step to get ready and another to finish, so its error is
        // looked for after two.
        host.Step(2);

        Assert.True(op.IsDone);
        Assert.IsType<SceneFileException>(op.Error);
        Assert.Same(before, host.ActiveScene);
    }

    [Fact]
    public void Replacing_load_requested_in_the_frame_a_background_load_activates_still_applies_that_frame()
    {
        using var host = Fixtures.Host();
        host.LoadScene("first", _ => { });
        host.Runtime.Scenes.LoadSceneAsync("Rich");
        // Leaves the background load ready to activate, so the next step has both that activation
        // and the replacing load to handle. The replacing one must win and must not be left
        // pending.
        host.Step();

        host.Runtime.Scenes.LoadScene("Start");
        host.Step();

        Assert.Equal("Start", host.ActiveScene.Name);
        Assert.False(host.Runtime.Scenes.IsLoadPending);
    }

    [Fact]
    public void Objects_created_while_the_old_scene_is_torn_down_go_with_it()
    {
        using var host = Fixtures.Host();
        SpawnsOnDestroy spawner = null!;
        host.LoadScene("old", s => spawner = s.CreateObject("S").AddComponent<SpawnsOnDestroy>());

        host.LoadScene(0);

        // Shows that the destroyed hook really ran. Without it the two checks on the late object
        // would prove nothing.
        Assert.NotNull(spawner.Spawned);
        Assert.False(spawner.Spawned.IsAlive);
        Assert.Null(host.ActiveScene.Find("Late"));
    }
}
