/*
 * Plays the suitcase level through the simulated pointer to check grabbing, the order in which
 * layers open, and the finished layout. Each test loads its own run and finds objects by their
 * scene name. DragHome carries one object to its first place and waits for it to settle, so the
 * order of those calls is the packing order under test. The last test lets the solver pack and
 * compares only the resulting bounds.
 */
namespace PutAway.Game.Tests.Levels;

public class SuitcaseTests
{
    [Theory]
    [InlineData("Shoes")]
    [InlineData("Sunglasses")]
    public void Object_made_of_parts_is_grabbed_at_its_centre(string name)
    {
        using var run = LevelRun.Load("scenes/levels/level17.scene.json");
        run.Host.StepSeconds(1f);
        var o = Object(run, name);
        var centre = o.Owner.Position2D;

        // Pressed at the object's own position, without asking GrabPoint for a point as DragHome
        // does; a gap between the parts there would make the press miss.
        run.Host.Press(centre);
        run.Host.Step();
        run.Host.MoveTo(centre + new Vector2(0.5f, 0.5f));
        run.Host.Step();

        Assert.True(o.IsPickedUp, $"{name} did not come up when grabbed at its centre");
        run.Host.Release();
    }

    [Fact]
    public void Clothes_let_go_on_their_place_before_it_opens_go_in_folded_once_the_layer_below_is_packed()
    {
        using var run = LevelRun.Load("scenes/levels/level17.scene.json");
        run.Host.StepSeconds(1f);
        var jeans = Object(run, "Jeans");
        DragHome(run, jeans);
        // The jeans already lie on their place here, but it stays closed until the three objects
        // of the layer below are packed.
        Assert.False(jeans.IsPlacedCorrect);

        foreach (var name in new[] { "Shoes", "Book", "ToiletryBag" }) DragHome(run, Object(run, name));

        Assert.True(jeans.IsPlacedCorrect, "the jeans stayed unplaced on their place");
        Assert.Same(jeans.GetComponent<PickupObjectSpriteSwitch>()!.correctPosSprite, jeans.Renderer!.sprite);
    }

    [Fact]
    public void Packed_object_under_another_wobbles_when_touched_and_stays()
    {
        using var run = LevelRun.Load("scenes/levels/level17.scene.json");
        var feel = run.Scene.CreateObject("Feel").AddComponent<HandFeel>();
        run.Host.StepSeconds(1f);
        // The jeans come last because their place opens only after the other three are in; they
        // then lie over the book.
        foreach (var name in new[] { "Shoes", "Book", "ToiletryBag", "Jeans" }) DragHome(run, Object(run, name));
        var book = Object(run, "Book");
        var grab = GrabPoint.Find(book) ?? throw new InvalidOperationException("the book is hidden");

        run.Host.Press(grab);
        run.Host.Step();

        Assert.Equal(HandMotion.Wobble, feel.MotionOf(book));
        // A pull of two units, held for half a second, shows that the book resists a real drag and
        // not just a tap.
        run.Host.MoveTo(grab + new Vector2(0, -2));
        run.Host.StepSeconds(0.5f);
        run.Host.Release();
        run.Host.StepSeconds(0.5f);
        Assert.True(book.IsPlacedCorrect, "the book came out from under the jeans");
    }

    [Fact]
    public void Packed_case_shows_each_top_object_on_a_garment_of_its_own()
    {
        using var run = LevelRun.Load("scenes/levels/level17.scene.json");
        var solver = run.Solve();
        Assert.True(solver.Failure == null, solver.Failure);
        var top = new[] { "Hat", "Camera", "Sunglasses" }.Select(n => Bounds(Object(run, n))).ToArray();
        var garments = new[] { "Jeans", "Sweater", "Tee" }.Select(n => Bounds(Object(run, n))).ToArray();

        for (var i = 0; i < top.Length; i++)
        {
            Assert.Contains(garments, g => Inside(top[i], g));
            for (var j = i + 1; j < top.Length; j++) Assert.False(Overlap(top[i], top[j]), $"top objects {i} and {j} overlap");
        }
    }

    private static RectangleF Bounds(PickupObject o) => o.GetComponent<Collider2D>()!.Bounds;

    /// <summary>
    /// Shared edges count as inside, so a box lies within itself.
    /// </summary>
    private static bool Inside(RectangleF a, RectangleF b) =>
        a.X >= b.X && a.Y >= b.Y && a.X + a.Width <= b.X + b.Width && a.Y + a.Height <= b.Y + b.Height;

    /// <summary>
    /// Strict comparisons let boxes touch: one spanning x 0 to 1 and one spanning 1 to 2 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(RectangleF a, RectangleF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    // Onto its own place, open or not.
    private static void DragHome(LevelRun run, PickupObject o)
    {
        var to = o.correctPositions[0].Position;
        var grab = GrabPoint.Find(o) ?? throw new InvalidOperationException($"{o.Owner.Name} cannot be grabbed");
        // The aim is corrected by the distance from grab to origin, so that the origin, not the
        // grabbed point, lands on the place.
        run.Host.Drag(grab, to - (o.Owner.Position2D - grab), 8);
        run.Host.StepSeconds(1.5f);
    }

    /// <summary>
    /// Single throws when the name is missing or used twice, so a renamed scene object fails here
    /// at once.
    /// </summary>
    private static PickupObject Object(LevelRun run, string name) => run.Find<PickupObject>().Single(o => o.Owner.Name == name);
}
