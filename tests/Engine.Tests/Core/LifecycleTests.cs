/*
 * Checks when component hooks run across scene load, enabling, frames and destruction. A test
 * builds a scene in a LoadScene callback, attaches HookRecorder components that write to one
 * journal list, steps frames where needed, and compares the journal with the expected order. Tag
 * and Journal are set after AddComponent but inside the callback; the expected `created` entries
 * already carry the tag, so hooks wait until the callback has returned.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Takes no step, so the journal holds just what the load itself fires. A is built before B,
    /// which fixes the expected order, and the caller must dispose the returned host.
    /// </summary>
    private static (TestHost Host, List<string> Journal) LoadTwo(bool activeA, bool enabledA, bool activeB, bool enabledB)
    {
        var host = new TestHost();
        var journal = new List<string>();
        host.LoadScene("t", scene =>
        {
            var a = scene.CreateObject("A");
            a.SetActive(activeA);
            var ra = a.AddComponent<HookRecorder>();
            ra.Tag = "a"; ra.Journal = journal; ra.Enabled = enabledA;
            var b = scene.CreateObject("B");
            b.SetActive(activeB);
            var rb = b.AddComponent<HookRecorder>();
            rb.Tag = "b"; rb.Journal = journal; rb.Enabled = enabledB;
        });
        return (host, journal);
    }

    /// <summary>
    /// A disabled component on an active object is still created but gets neither `first` nor
    /// `enabled`; one on an inactive object gets nothing, whatever its own flag says. Row 1 shows
    /// the two passes: both `created` entries come before a's `first`.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "a.created b.created a.first a.enabled b.first b.enabled")]
    [InlineData(true, false, true, true, "a.created b.created b.first b.enabled")]
    [InlineData(false, true, true, true, "b.created b.first b.enabled")]
    [InlineData(true, true, false, false, "a.created a.first a.enabled")]
    [InlineData(false, false, false, false, "")]
    public void Scene_load_creates_every_component_before_enabling_any(bool activeA, bool enabledA, bool activeB, bool enabledB, string expected)
    {
        var (host, journal) = LoadTwo(activeA, enabledA, activeB, enabledB);
        using (host) Assert.Equal(expected, string.Join(" ", journal));
    }

    [Fact]
    public void Scene_loaded_signal_comes_after_enabled_and_before_start()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.Runtime.Scenes.SceneLoaded.AddListener(s => journal.Add("loaded:" + s.Name));
        host.LoadScene("level", scene =>
        {
            var r = scene.CreateObject("A").AddComponent<HookRecorder>();
            r.Tag = "a"; r.Journal = journal;
        });
        host.Step();
        Assert.Equal("a.created a.first a.enabled loaded:level a.start a.update a.late", string.Join(" ", journal));
    }

    [Fact]
    public void Inactive_object_is_created_when_it_first_becomes_active()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        SceneObject child = null!;
        host.LoadScene("t", scene =>
        {
            var parent = scene.CreateObject("P");
            child = scene.CreateObject("C", parent);
            child.SetActive(false);
            var r = child.AddComponent<HookRecorder>();
            r.Tag = "c"; r.Journal = journal;
        });
        host.Step();
        Assert.Empty(journal);
        child.SetActive(true);
        host.Step();
        // The child's own flag stays on; switching off the parent is enough to disable it, and the
        // hook runs without another step.
        child.Parent!.SetActive(false);
        Assert.Equal("c.created c.first c.enabled c.start c.update c.late c.disabled", string.Join(" ", journal));
    }

    [Fact]
    public void First_enabled_runs_once_across_disable_and_enable()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        HookRecorder rec = null!;
        host.LoadScene("t", scene =>
        {
            rec = scene.CreateObject("A").AddComponent<HookRecorder>();
            rec.Tag = "a"; rec.Journal = journal;
        });
        // No step is taken here, so these hooks run inside the setters. The component flag and the
        // owner's flag give the same disabled/enabled pairs, and `created` and `first` are not
        // repeated.
        rec.Enabled = false;
        rec.Enabled = true;
        rec.Owner.SetActive(false);
        rec.Owner.SetActive(true);
        Assert.Equal("a.created a.first a.enabled a.disabled a.enabled a.disabled a.enabled", string.Join(" ", journal));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_leaves_dead_references()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        HookRecorder rec = null!;
        host.LoadScene("t", scene =>
        {
            rec = scene.CreateObject("A").AddComponent<HookRecorder>();
            rec.Tag = "a"; rec.Journal = journal;
        });
        host.Step();
        journal.Clear();
        // Destroy just marks the object: it still exists, and the next step gives it update and
        // late before disabled and destroyed. Afterwards the C# variables still hold their
        // objects, and Exists is what tells that they are dead.
        rec.Owner.Destroy();
        Assert.True(rec.Exists());
        Assert.True(rec.Owner.IsDestroying);
        host.Step();
        Assert.False(rec.Exists());
        Assert.False(rec.Owner.Exists());
        Assert.Equal("a.update a.late a.disabled a.destroyed", string.Join(" ", journal));
        Assert.Null(host.Runtime.FindFirst<HookRecorder>());
    }

    [Fact]
    public void Object_destroyed_during_its_creation_creates_none_of_its_children()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.LoadScene("t", scene =>
        {
            var root = scene.CreateObject("Root");
            var r = root.AddComponent<HookRecorder>();
            r.Tag = "root"; r.Journal = journal;
            // Destroying the owner inside `created` stops the load going further with this object:
            // no `first`, `enabled` or `disabled`, and the child below it leaves no entry.
            r.OnCreatedAction = self => self.Owner.Destroy();
            var c = scene.CreateObject("Child", root).AddComponent<HookRecorder>();
            c.Tag = "child"; c.Journal = journal;
        });
        host.Step();
        Assert.Equal("root.created root.destroyed", string.Join(" ", journal));
    }

    [Fact]
    public void Components_update_in_the_order_they_went_live_after_others_leave_and_return()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var recorders = new Dictionary<string, HookRecorder>();
        host.LoadScene("t", scene =>
        {
            foreach (var tag in new[] { "a", "b", "c", "d" })
            {
                var r = scene.CreateObject(tag).AddComponent<HookRecorder>();
                r.Tag = tag;
                r.Journal = journal;
                recorders[tag] = r;
            }
        });
        host.Step();

        recorders["b"].Owner.Destroy();
        // b leaves for good and a drops out for one step, leaving c d. When a is enabled again it
        // joins at the back, giving c d a rather than its old first place.
        recorders["a"].Enabled = false;
        host.Step();
        recorders["a"].Enabled = true;
        journal.Clear();
        host.Step();

        Assert.Equal("c.update d.update a.update", string.Join(" ", journal.Where(e => e.EndsWith(".update"))));
    }

    [Fact]
    public void Hook_exception_is_logged_and_the_frame_goes_on()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.LoadScene("t", scene =>
        {
            var a = scene.CreateObject("A").AddComponent<HookRecorder>();
            a.Tag = "a"; a.Journal = journal;
            a.OnCreatedAction = _ => throw new InvalidOperationException("boom");
            var b = scene.CreateObject("B").AddComponent<HookRecorder>();
            b.Tag = "b"; b.Journal = journal;
        });
        host.Step();
        Assert.Contains("b.update", journal);
        // Assert.Single also proves that the throwing hook was logged once and that no other error
        // was logged during the load or the frame.
        var error = Assert.Single(host.Log.Errors);
        Assert.Equal(LogKind.Exception, error.Kind);
        Assert.Contains("boom", error.Message);
        Assert.NotEmpty(error.StackTrace);
    }

    [Fact]
    public void Persistent_root_survives_a_replacing_load_and_others_do_not()
    {
        using var host = new TestHost();
        SceneObject kept = null!, dropped = null!;
        host.LoadScene("first", scene =>
        {
            kept = scene.CreateObject("Kept");
            // The call is made on the child, yet its root is kept too and moves to the scene named
            // DontDestroyOnLoad.
            scene.CreateObject("Child", kept).DontDestroyOnLoad();
            dropped = scene.CreateObject("Dropped");
        });
        host.LoadScene("second", _ => { });
        Assert.True(kept.Exists());
        Assert.Equal("DontDestroyOnLoad", kept.Scene!.Name);
        // No step lies between, so a replacing load has already destroyed this object when
        // LoadScene returns.
        Assert.False(dropped.Exists());
        Assert.Equal("second", host.ActiveScene.Name);
    }
}
