/*
 * Loads the "Rich" scene from the default test assets and compares the finished objects with the
 * values its file sets. The first test covers transforms, component fields, references, assets and
 * signals, and the second covers a template placed in the scene. Both raise signals at the end,
 * because the calls recorded by Probe show which instance a configured call really reached. The
 * expected numbers mirror the asset files, so a change to those files must be matched here.
 */
namespace PutAway.Engine.Tests.Scenes;

public class SceneFileLoaderTests
{
    [Fact]
    public void Rich_scene_file_fills_every_kind_of_field()
    {
        using var host = Fixtures.Host();
        var scene = host.LoadScene("Rich");
        // A failed load is logged and not thrown, so this comes first; otherwise a broken file
        // would show up as a confusing null further down.
        Assert.Empty(host.Log.Errors);

        var shelf = scene.Find("Shelf")!;
        var slot = scene.Find("Shelf/Slot")!;
        Assert.Equal(3, shelf.Layer);
        Assert.Equal(new Vector3(1, 2, 3), shelf.LocalPosition);
        // Angles are compared to three decimals, since a rotation may pick up rounding on its way
        // to degrees.
        Assert.Equal(90f, shelf.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 3, 1), shelf.LocalScale);
        Assert.False(slot.ActiveSelf);
        Assert.Equal(45f, slot.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(0.5f), slot.LocalScale);

        var visual = shelf.GetComponent<SpriteVisual>()!;
        Assert.Equal(4, visual.sortingOrder);
        Assert.Equal(new Color(255, 0, 0, 128), visual.color);
        Assert.Equal((50, 40), (visual.sprite!.PixelWidth, visual.sprite.PixelHeight));

        var p = shelf.GetComponent<Probe>()!;
        var slotProbe = slot.GetComponent<Probe>()!;
        // 5000000000 is above the int limit of 2147483647, so it only survives if the field is
        // read as a long.
        Assert.Equal((7, 5000000000L, 1.5f, 0.25, true, "shelf"), (p.count, p.big, p.speed, p.ratio, p.flag, p.label));
        Assert.Equal(ProbeMode.Busy, p.mode);
        Assert.Equal(ProbeMode.Done, slotProbe.mode);
        Assert.False(slotProbe.Enabled);
        Assert.Equal(new Vector2(1, -1), p.offset);
        Assert.Equal(new Vector3(1, 2, 0), p.point);
        Assert.Equal(new Color(0f, 0.5f, 1f, 1f), p.tint);
        Assert.Equal(new Point(3, 4), p.cell);
        // Same, not Equal: a reference must lead to the very object or component in this scene,
        // not to a lookalike.
        Assert.Same(slot, p.target);
        Assert.Same(slotProbe, p.other);
        Assert.Same(visual, p.visual);
        Assert.Equal(new[] { 1, 2, 3 }, p.numbers);
        Assert.Equal(new[] { "a", "b" }, p.tags);
        Assert.Equal("first", p.slots.Single().label);
        Assert.Same(slot, p.slots[0].anchor);
        Assert.Same(slotProbe, p.slots[0].probe);
        Assert.Equal(9, p.pair.left);
        // The struct field holds a reference back to the component that contains it, so references
        // must also be filled inside nested values.
        Assert.Same(p, p.pair.probe);
        Assert.Equal(2, p.Level);
        Assert.Equal("Cup", p.prefab!.Root.Name);
        // Loading the sprite again must give the instance the config already holds, so assets are
        // shared by path.
        Assert.Same(host.Runtime.Assets.Load<Sprite>("sprites/dot.svg"), p.config!.icon);
        Assert.Equal(("Prices", "probe"), (p.config.title, p.config.Name));
        Assert.Equal(new[] { 1, 2, 3 }, p.config.prices);
        // The asset refers to itself. Loading has to hand out the instance already in progress, or
        // it would never end.
        Assert.Same(p.config, p.config.next);

        p.onPoke.Raise();
        p.onCount.Raise(5);
        // The 3 in "Add 3" differs from the raised 5, so it is an argument stored in the scene
        // file.
        Assert.Equal(new[] { "Hit", "Add 3" }, slotProbe.Calls);
        // "Add 5" received the raised value. "Note hi" follows it, so onCount made that call too,
        // with a fixed text in place of the number.
        Assert.Equal(new[] { "Add 5", "Note hi" }, p.Calls);
    }

    [Fact]
    public void Template_entry_copies_the_template_with_its_overrides_and_inner_references()
    {
        using var host = Fixtures.Host();
        var scene = host.LoadScene("Rich");
        var mug = scene.Find("Shelf/Mug")!;
        var handle = scene.Find("Shelf/Mug/Handle")!;
        var probe = mug.GetComponent<Probe>()!;
        Assert.Equal(new Vector3(5, 6, 0), mug.LocalPosition);
        Assert.Equal("cup", probe.label);
        // The template's inner references must point at the copied Handle and not at the one
        // inside the template.
        Assert.Same(handle, probe.target);
        Assert.Same(handle.GetComponent<Probe>(), probe.other);
        Assert.True(probe.IsActiveAndEnabled);

        probe.onPoke.Raise();
        Assert.Equal(new[] { "Hit" }, handle.GetComponent<Probe>()!.Calls);
        var template = host.Runtime.Assets.Load<Template>("templates/cup.template.json");
        // Raising the copy's signal must leave the template's own Handle untouched, which shows
        // that the call targets were moved to the copy as well.
        Assert.Empty(template.Root.Find("Handle")!.GetComponent<Probe>()!.Calls);
        // The template's objects stay inactive while the copy above is active and enabled.
        Assert.False(template.Root.ActiveInHierarchy);
    }
}
