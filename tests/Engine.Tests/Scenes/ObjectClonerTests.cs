/*
 * Checks what Runtime.Instantiate copies and what it shares. References to objects within the
 * copied tree must point to their copies, while outside objects and assets stay shared. The other
 * tests cover the hooks that run during the call and the scene and pose the copy ends up with.
 * Probe supplies fields of many shapes, and HookLog records the order of hooks.
 */
namespace PutAway.Engine.Tests.Scenes;

public class ObjectClonerTests
{
    [Fact]
    public void Copy_redirects_references_inside_the_copied_tree_and_keeps_those_outside()
    {
        using var host = Fixtures.Host();
        Probe box = null!, lid = null!;
        SpriteVisual outside = null!;
        host.LoadScene("t", scene =>
        {
            outside = scene.CreateObject("Wall").AddComponent<SpriteVisual>();
            var boxObj = scene.CreateObject("Box");
            box = boxObj.AddComponent<Probe>();
            lid = scene.CreateObject("Lid", boxObj).AddComponent<Probe>();
            // An inactive child must be copied too and stay inactive, and references to it must
            // still be redirected.
            lid.Owner.SetActive(false);
            box.target = lid.Owner;
            box.other = lid;
            box.visual = outside;
            box.numbers = new[] { 4, 5 };
            // Puts references inside a list element, so redirecting has to reach nested values and
            // not just the component's own fields.
            box.slots.Add(new ProbeSlot { label = "s", anchor = lid.Owner, probe = box });
            box.pair = new ProbePair { left = 1, probe = lid };
            box.sprite = host.Runtime.Assets.Load<Sprite>("sprites/dot.svg");
            box.onPoke.PersistentCalls.Add(new PersistentCall(lid, typeof(Probe).GetMethod(nameof(Probe.Hit))!, false, null));
            // With true and "x" the call passes the stored text, so raising the event with 1 must
            // still give "Note x".
            box.onCount.PersistentCalls.Add(new PersistentCall(lid, typeof(Probe).GetMethod(nameof(Probe.Note))!, true, "x"));
            box.Level = 6;
        });
        var runtimeListenerCalls = 0;
        // A listener added in code belongs to the original alone. The copy's event must not call
        // it.
        box.onPoke.AddListener(() => runtimeListenerCalls++);

        var copyObj = host.Runtime.Instantiate(box.Owner);
        var copy = copyObj.GetComponent<Probe>()!;
        var copyLid = copyObj.Find("Lid")!.GetComponent<Probe>()!;

        Assert.NotSame(box, copy);
        Assert.False(copyLid.Owner.ActiveSelf);
        Assert.Same(copyLid.Owner, copy.target);
        Assert.Same(copyLid, copy.other);
        Assert.Same(outside, copy.visual);
        Assert.Same(box.sprite, copy.sprite);
        Assert.Equal(6, copy.Level);
        // Same content in a separate array, so changing the numbers of one does not alter the
        // other.
        Assert.NotSame(box.numbers, copy.numbers);
        Assert.Equal(box.numbers, copy.numbers);
        Assert.NotSame(box.slots[0], copy.slots[0]);
        Assert.Equal("s", copy.slots[0].label);
        Assert.Same(copyLid.Owner, copy.slots[0].anchor);
        Assert.Same(copy, copy.slots[0].probe);
        Assert.Same(copyLid, copy.pair.probe);
        // Redirecting must happen in the copy only, so the original's pair still points to its own
        // lid.
        Assert.Same(lid, box.pair.probe);

        copy.onPoke.Raise();
        copy.onCount.Raise(1);
        // The persistent calls were aimed at the original lid. They must reach the copied one, and
        // the original must record nothing.
        Assert.Equal(new[] { "Hit", "Note x" }, copyLid.Calls);
        Assert.Empty(lid.Calls);
        Assert.Equal(0, runtimeListenerCalls);
        Assert.Single(box.onPoke.PersistentCalls);
    }

    [Fact]
    public void Instantiate_runs_created_hooks_for_the_whole_copy_before_enabled_hooks_within_the_call()
    {
        using var host = Fixtures.Host();
        host.LoadScene("t", _ => { });
        var template = host.Runtime.Assets.Load<Template>("templates/cup.template.json");
        // Adds the loggers to the loaded template, so they are copied along with it.
        template.Root.AddComponent<HookLog>().tag = "root";
        template.Root.Find("Handle")!.AddComponent<HookLog>().tag = "handle";
        // Drops whatever was written while the template was prepared, leaving only the copy's
        // hooks to compare.
        HookLog.Lines.Clear();

        var copy = host.Runtime.Instantiate(template);

        // Created hooks finish for the whole tree before the first enabled hook, so an enabled
        // hook can rely on its children being set up. Within each phase the parent goes first.
        Assert.Equal(new[] { "root.created", "handle.created", "root.enabled", "handle.enabled" }, HookLog.Lines);
        Assert.Same(host.ActiveScene, copy.Scene);
        Assert.Same(copy, host.ActiveScene.Find("Cup"));
        Assert.Equal(new Vector3(1, 2, 0), copy.LocalPosition);
        host.Step();
        // Start hooks wait for the next frame, so they follow the four lines written during the
        // call.
        Assert.Equal(new[] { "root.start", "handle.start" }, HookLog.Lines.Skip(4));
        Assert.False(template.Root.GetComponent<HookLog>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void Copy_under_a_parent_keeps_its_local_pose_and_joins_the_parent_scene()
    {
        using var host = Fixtures.Host();
        SceneObject parent = null!, original = null!;
        host.LoadScene("t", scene =>
        {
            parent = scene.CreateObject("P");
            parent.LocalPosition = new Vector3(10, 0, 0);
            original = scene.CreateObject("O");
            original.LocalPosition = new Vector3(1, 2, 0);
            original.Layer = 5;
        });
        // Moves the parent to the persistent scene while the original stays in "t", so the two
        // possible scenes for the copy differ.
        parent.DontDestroyOnLoad();

        var copy = host.Runtime.Instantiate(original, parent);

        Assert.Same(parent, copy.Parent);
        Assert.Same(host.Runtime.Scenes.PersistentScene, copy.Scene);
        // The local (1, 2, 0) is kept and the parent stands at x = 10, so the world x becomes 11.
        // Keeping the world position would have given 1.
        Assert.Equal(new Vector3(11, 2, 0), copy.Position);
        Assert.Equal(5, copy.Layer);
    }
}
