/*
 * Checks how a Singleton component is found, set up, kept across loads and forgotten, with small
 * managers placed in scenes of a TestHost. A test builds its scene in the LoadScene callback, then
 * reads the static Instance or InstanceIsNotNull and the host's error log. Those static members
 * answer for one runtime at a time: creating a host or stepping it makes its state the one they
 * show. Tests with two hosts therefore depend on the order in which the hosts are created and
 * stepped.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Core;

public class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
        /// <summary>
        /// Counts set-up calls, so that a second set-up of the same manager shows as 2 instead of
        /// passing unnoticed.
        /// </summary>
        public int SetUps;
        protected override void SetUpSingleton() => SetUps++;
    }

    /// <summary>
    /// Used only where the lookup must fail, which keeps those tests apart from the state of
    /// Manager.
    /// </summary>
    private sealed class Other : Singleton<Other>
    {
    }

    /// <summary>Reads the manager in its created hook, before the manager's own created hook has run.</summary>
    private sealed class EarlyReader : Component
    {
        public Manager? Seen;
        protected override void OnCreated() => Seen = Manager.Instance;
    }

    /// <summary>
    /// The reader is added first, so its hook asks for a manager that has not registered itself
    /// yet. The lookup can only succeed because the created hooks run after the callback has added
    /// both components.
    /// </summary>
    [Fact]
    public void Manager_read_before_its_creation_is_found_and_set_up_once()
    {
        using var host = new TestHost();
        EarlyReader reader = null!;
        Manager manager = null!;
        host.LoadScene("Boot", scene =>
        {
            reader = scene.CreateObject("Reader").AddComponent<EarlyReader>();
            manager = scene.CreateObject("Manager").AddComponent<Manager>();
        });

        Assert.Same(manager, reader.Seen);
        Assert.Same(manager, Manager.Instance);
        // The early read already sets the manager up; its own created hook, which runs later, must
        // not do so again.
        Assert.Equal(1, manager.SetUps);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Created_manager_becomes_the_instance_without_a_search()
    {
        using var host = new TestHost();
        Assert.False(Manager.InstanceIsNotNull);
        host.LoadScene("Boot", scene => scene.CreateObject("Manager").AddComponent<Manager>());

        // Checked before the first read of Instance, since that read could find the manager by
        // searching and hide a missing registration.
        Assert.True(Manager.InstanceIsNotNull);
        Assert.Equal(1, Manager.Instance.SetUps);
    }

    [Fact]
    public void Missing_manager_fails_with_its_type_name()
    {
        using var host = new TestHost();
        host.LoadScene("Empty", _ => { });
        var ex = Assert.Throws<InvalidOperationException>(() => Other.Instance);
        // The whole message is compared, so rewording it in Singleton breaks this test; only
        // "Other" comes from the type.
        Assert.Equal("Singleton of type Other not contains in scene", ex.Message);
    }

    [Fact]
    public void Manager_on_an_inactive_object_is_not_found()
    {
        using var host = new TestHost();
        host.LoadScene("Boot", scene =>
        {
            var o = scene.CreateObject("Manager");
            // Switched off before the component is added, so the component is never on an active
            // object and the search has to pass it over.
            o.SetActive(false);
            o.AddComponent<Other>();
        });
        Assert.Throws<InvalidOperationException>(() => Other.Instance);
    }

    [Fact]
    public void Duplicate_outside_the_global_root_is_logged_and_left_alone()
    {
        using var host = new TestHost();
        Manager second = null!;
        host.LoadScene("Level", scene =>
        {
            scene.CreateObject("First").AddComponent<Manager>();
            second = scene.CreateObject("Second").AddComponent<Manager>();
        });

        // Assert.Single fails on no error as well as on two, and returns the one entry for the
        // checks below.
        var error = Assert.Single(host.Log.Errors);
        Assert.Equal("Dublicated singleton instance T", error.Message);
        // The message carries no type or object name, so the context is what leads a reader of the
        // log to the duplicate.
        Assert.Same(second, error.Context);
        Assert.True(second.IsAlive);
        Assert.NotSame(second, Manager.Instance);
    }

    /// <summary>
    /// Puts the manager below a GlobalObject root. Loading this twice makes a second manager inside
    /// a second global root, the case in which the copy is removed and no error is logged.
    /// </summary>
    private static void BuildBoot(Scene scene)
    {
        var root = scene.CreateObject("Global");
        root.AddComponent<GlobalObject>();
        scene.CreateObject("Managers", root).AddComponent<Manager>();
    }

    [Fact]
    public void Loading_the_global_scene_again_destroys_the_new_copy_silently()
    {
        using var host = new TestHost();
        host.LoadScene("Boot", BuildBoot);
        var original = Manager.Instance;
        // The level in between shows that the first manager outlives the scene it was created in,
        // so the second "Boot" really meets an existing one.
        host.LoadScene("Level", _ => { });
        host.LoadScene("Boot", BuildBoot);
        host.Step();

        Assert.Empty(host.Log.Errors);
        Assert.Same(original, Manager.Instance);
        Assert.Equal(1, original.SetUps);
        var globals = host.Runtime.FindAll<GlobalObject>();
        Assert.Single(globals);
        // The surviving root must be the one moved to the persistent scene, not a copy that
        // belongs to the newly loaded "Boot".
        Assert.Same(host.Runtime.Scenes.PersistentScene, globals[0].Owner.Scene);
    }

    /// <summary>
    /// Unlike the global managers, a root dies with its level. The reference held from "Level1" has
    /// to be dropped once it is dead, and the root of "Level2" must not be reported as a duplicate
    /// of it.
    /// </summary>
    [Fact]
    public void Each_level_root_is_found_after_the_previous_level_is_unloaded()
    {
        using var host = new TestHost();
        host.LoadScene("Level1", scene => scene.CreateObject("Root").AddComponent<RootObject>());
        var first = RootObject.Instance;
        host.LoadScene("Level2", scene => scene.CreateObject("Root").AddComponent<RootObject>());

        Assert.False(first.IsAlive);
        Assert.NotSame(first, RootObject.Instance);
        Assert.Equal("Level2", RootObject.Instance.Owner.Scene!.Name);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Instance_from_an_earlier_runtime_counts_as_absent()
    {
        // The block disposes the first host before the second exists, so a static reference left
        // behind must not count for the new runtime.
        using (var first = new TestHost())
        {
            first.LoadScene("Boot", scene => scene.CreateObject("Manager").AddComponent<Manager>());
            Assert.True(Manager.InstanceIsNotNull);
        }

        using var second = new TestHost();
        Assert.False(Manager.InstanceIsNotNull);
    }

    [Fact]
    public void Two_runs_side_by_side_each_keep_their_own_manager_and_record()
    {
        using var a = new TestHost();
        a.LoadScene("Boot", scene => scene.CreateObject("Manager").AddComponent<Manager>());
        SaveLoad.Load();
        // Saves 4, which differs from the default of 1, so reading 4 later proves that this run's
        // record is back and not just the default.
        new SavedValue<int>("LevelNumber", 1).Value = 4;
        var managerA = Manager.Instance;

        using var b = new TestHost();
        Assert.False(Manager.InstanceIsNotNull);
        Assert.False(SaveLoad.IsLoaded);
        b.LoadScene("Boot", scene => scene.CreateObject("Manager").AddComponent<Manager>());
        var managerB = Manager.Instance;

        // Creating the second host made its state current. Stepping the first switches back, so
        // the same static calls now have to give its manager and its record.
        a.Step();
        Assert.Same(managerA, Manager.Instance);
        Assert.Equal(4, new SavedValue<int>("LevelNumber", 1).Value);
        b.Step();
        Assert.Same(managerB, Manager.Instance);
        Assert.NotSame(managerA, managerB);
        Assert.Empty(a.Log.Errors);
        Assert.Empty(b.Log.Errors);
    }
}
