/*
 * Drops a present first on another box's sheet and then on its own, comparing sprite, bow and
 * sheet after each drop. The steps share one run, so each relies on the state left by the one
 * before: the last drag needs the box already wrapped.
 */
namespace PutAway.Game.Tests.Levels;

public class GiftWrappingTests
{
    private const string Scene = "scenes/packs/christmas/level44.scene.json";

    private static void DragTo(LevelRun run, PickupObject o, Vector2 to)
    {
        var grab = GrabPoint.Find(o) ?? throw new InvalidOperationException($"{o.Owner.Name} cannot be grabbed");
        run.Host.Drag(grab, to - (o.Owner.Position2D - grab), 8);
        run.Host.StepSeconds(1f);
    }

    [Fact]
    public void A_box_on_another_sheet_stays_plain_and_its_own_sheet_wraps_it_for_good()
    {
        using var run = LevelRun.Load(Scene);
        run.Host.StepSeconds(0.5f);
        var large = run.Find<PickupObject>().Single(o => o.Owner.Name == "LargeBox");
        // Kept for the reference comparison after the wrong drop, which must leave this very
        // sprite in place.
        var plain = large.Renderer!.sprite;
        var smallSheet = run.Scene.Find("Level/Sheets/SmallSheet")!;
        var largeSheet = run.Scene.Find("Level/Sheets/LargeSheet")!;
        var bow = large.Owner.Find("Bow")!.GetComponent<SpriteVisual>()!;

        DragTo(run, large, smallSheet.Position2D);
        Assert.False(large.IsPlacedCorrect);
        Assert.Same(plain, large.Renderer!.sprite);
        Assert.True(smallSheet.ActiveSelf);
        Assert.False(bow.Enabled);

        DragTo(run, large, largeSheet.Position2D);
        Assert.True(large.IsPlacedCorrect);
        Assert.EndsWith("box_large_wrapped.svg", large.Renderer!.sprite!.AssetPath);
        Assert.False(largeSheet.ActiveSelf);
        Assert.True(bow.Enabled);

        // Wrapped, it is no longer the player's to take back off the table.
        var at = large.Owner.Position2D;
        // Dragged from its centre without DragTo, which throws when GrabPoint.Find returns
        // nothing; here the pull is expected to have no effect.
        run.Host.Drag(at, at + new Vector2(0, -2.5f), 8);
        run.Host.StepSeconds(1f);
        Assert.True(large.IsPlacedCorrect);
        Assert.Equal(at, large.Owner.Position2D);
    }
}
