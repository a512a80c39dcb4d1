/*
 * Checks the symbols that mark colours for players who turn the colour assist on. One test
 * switches the setting and drags a pencil to see that its badge follows, stays upright and is
 * drawn in the pencil's order. The other reads the marks of several levels and compares the
 * colours on movable objects with those on everything else.
 */
using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Presentation;

public sealed class ColorMarkTests
{
    private static Vector2 BadgeAt(ColorMark m) => m.Badge!.Owner.Position2D;

    /// <summary>
    /// Where the badge belongs: the mark's local offset carried into the world by its owner's
    /// matrix, so it turns and moves with the object. The "is var p" pattern matches whatever it is
    /// given and merely names the result.
    /// </summary>
    private static Vector2 Expected(ColorMark m) =>
        Vector2.Transform(m.offset, m.Owner.LocalToWorldMatrix) is var p ? new Vector2(p.X, p.Y) : default;

    [Fact]
    public void Symbols_show_and_hide_with_the_setting_and_ride_upright_on_a_dragged_pencil()
    {
        using var run = LevelRun.Load("scenes/levels/level14.scene.json");
        var host = run.Host;
        host.StepSeconds(1f);
        var marks = run.Find<ColorMark>().ToList();
        // Also guards the Assert.All calls below, which would pass on an empty list.
        Assert.Equal(14, marks.Count);
        Assert.All(marks, m => Assert.False(m.IsShown, $"{m.Owner.Name} {m.color} shows with the assist off"));

        ColorAssist.Set(host.Runtime, true);
        host.Step();
        Assert.All(marks, m => Assert.True(m.IsShown, $"{m.Owner.Name} {m.color} is hidden with the assist on"));

        var pencil = run.Find<PickupObject>().Single(p => p.Owner.Name == "PencilTeal");
        var mark = pencil.GetComponent<ColorMark>()!;
        var start = pencil.Owner.Position2D;
        host.Press(start);
        host.Step();
        // Ten moves of 0.09 add up to 0.9, so the pencil is dragged along gradually instead of
        // jumping.
        for (var i = 1; i <= 10; i++)
        {
            host.MoveTo(start + new Vector2(0.9f * i / 10f, 0f));
            host.Step();
        }
        Assert.True(pencil.IsPickedUp);
        Assert.True(Vector2.Distance(start, pencil.Owner.Position2D) > 0.5f, "the pencil did not follow the pointer");
        Assert.True(Vector2.Distance(Expected(mark), BadgeAt(mark)) < 0.01f, $"the badge is at {BadgeAt(mark)}, the pencil's spot at {Expected(mark)}");
        Assert.Equal(0f, mark.Badge!.Owner.EulerAngles.Z, 1);
        // Drawn with its pencil, so another pencil never covers the symbol of the one above it.
        Assert.Equal(pencil.Renderer!.sortingOrder, mark.Badge.sortingOrder);
        host.Release();
        host.Step();

        ColorAssist.Set(host.Runtime, false);
        host.Step();
        Assert.All(marks, m => Assert.False(m.IsShown));
    }

    // A symbol on one side of a match is no help unless the other side shows it too.
    [Theory]
    [InlineData("scenes/levels/level05.scene.json")]
    [InlineData("scenes/levels/level12.scene.json")]
    [InlineData("scenes/levels/level14.scene.json")]
    [InlineData("scenes/levels/level16.scene.json")]
    public void Every_colour_marked_on_something_to_move_is_marked_on_what_it_must_match(string scene)
    {
        using var run = LevelRun.Load(scene);
        var marks = run.Find<ColorMark>().ToList();
        // A mark belongs to a movable object when a PickupObject sits on the same object; the rest
        // are what it has to match.
        var onPickups = marks.Where(m => m.GetComponent<PickupObject>() != null).Select(m => m.color).ToList();
        var elsewhere = marks.Where(m => m.GetComponent<PickupObject>() == null).Select(m => m.color).ToHashSet();
        Assert.NotEmpty(onPickups);
        // Checked in one direction: a colour marked only on the fixed side is allowed.
        Assert.All(onPickups, c => Assert.Contains(c, elsewhere));
    }
}
