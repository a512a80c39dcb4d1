/*
 * Checks the tap-to-take-out rule in small worlds built with the `ClutterWorld` helpers. A tap
 * hides the object and puts a copy on the pointer; letting go drops that copy into the bin or out
 * of the view. The controller watches its objects: with the rubbish gone it wins, while taking
 * something that belongs brings the objects back. Tests press, move, release and step frames by
 * hand, because the outcome depends on which frame is looked at.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public sealed class ClutterTests
{
    /// <summary>
    /// Where the bin stands, and also a plain drop point in the test that puts everything back,
    /// which builds no bin.
    /// </summary>
    private static readonly Vector2 BinAt = new(4, -5);

    [Fact]
    public void A_tap_shrinks_the_object_away_and_hangs_a_copy_of_its_picture_on_the_pointer()
    {
        // Filled in by the builder callback, which has to run before `Load` returns; the code
        // below relies on that.
        DisapearObject paper = null!;
        using var w = PlayWorld.Load(w =>
        {
            // Scale 0.8, a turn of 30 degrees and a flipped picture all differ from the defaults,
            // so a copy that failed to take one of them over would be caught.
            paper = w.Clutter("Paper", new(-2, 1), rubbish: true, scale: 0.8f);
            paper.Owner.EulerAngles = new Vector3(0, 0, 30);
            paper.spriteObject!.flipX = true;
        });

        // The press alone takes the object out; the release comes only at the end of the test, to
        // let the copy fall.
        w.Host.Press(new(-2, 1));
        w.Host.Step();
        Assert.False(paper.IsActive);
        Assert.Equal(Vector3.Zero, paper.Owner.LocalScale);
        var copy = Assert.IsType<MouseFollowObject>(paper.CurrentCopy);
        var look = copy.GetComponent<SpriteVisual>()!;
        Assert.Same(paper.spriteObject!.sprite, look.sprite);
        Assert.True(look.flipX);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), copy.Owner.LocalScale);
        Assert.Equal(30f, copy.Owner.EulerAngles.Z, 2);

        w.Host.MoveTo(new(1, 3));
        w.Host.Step(2);
        Assert.True(copy.IsHeld);
        Assert.True(Vector2.Distance(new(1, 3), copy.Owner.Position2D) < 1e-3f);

        w.Host.Release(new(1, 3));
        w.Host.Step(20);
        Assert.False(copy.IsHeld);
        Assert.True(copy.Owner.Position2D.Y < 3f, "a copy let go falls");
    }

    [Theory]
    [InlineData(4f, -5f)]   // over the bin: it goes in
    [InlineData(-4f, 2f)]   // nowhere near it: it falls out of the view and is gone too
    public void A_copy_let_go_ends_in_the_bin_or_falls_out_of_the_view(float x, float y)
    {
        DisapearObject paper = null!;
        using var w = PlayWorld.Load(w =>
        {
            paper = w.Clutter("Paper", new(0, 0), rubbish: true);
            w.Bin(BinAt);
        });

        w.TakeOut(paper, new(x, y));
        // Leaves time for both endings, since a copy dropped away from the bin has to fall out of
        // the view before it is gone.
        w.Host.StepSeconds(4f);

        Assert.Equal(0, w.Copies());
        Assert.False(paper.IsActive);
    }

    [Fact]
    public void Taking_out_every_piece_of_rubbish_wins_on_the_last_release()
    {
        DisapearObject cup = null!, paper = null!, peel = null!;
        DisapearObjectsController tidy = null!;
        using var w = PlayWorld.Load(w =>
        {
            cup = w.Clutter("Cup", new(-3, 2), rubbish: false);
            paper = w.Clutter("Paper", new(0, 2), rubbish: true);
            peel = w.Clutter("Peel", new(3, 2), rubbish: true);
            w.Bin(BinAt);
            tidy = w.Controller(cup, paper, peel);
        });
        var wins = 0;
        // Counts the events rather than noting that one came, so a second win for the same
        // clearing would fail the test.
        tidy.OnWin.AddListener((_, _) => wins++);

        // One of the two pieces of rubbish is out, so the condition must still be false. The cup
        // is in the list too, but is not marked as rubbish and need not go.
        w.TakeOut(paper, BinAt);
        Assert.False(tidy.WinConditionPass);

        // Done by hand instead of with `TakeOut`, to stop while the last copy is held and show
        // that the win waits for the release.
        w.Host.Press(new(3, 2));
        w.Host.Step(3);
        Assert.False(tidy.WinConditionPass);   // held, not yet let go
        w.Host.MoveTo(BinAt);
        w.Host.Step(2);
        w.Host.Release(BinAt);
        w.Host.Step(2);

        Assert.True(tidy.WinConditionPass);
        Assert.Equal(1, wins);
        Assert.True(cup.IsActive);
    }

    [Fact]
    public void Taking_out_something_that_belongs_puts_everything_back_growing_in()
    {
        DisapearObject cup = null!, paper = null!, peel = null!;
        DisapearObjectsController tidy = null!;
        using var w = PlayWorld.Load(w =>
        {
            cup = w.Clutter("Cup", new(-3, 2), rubbish: false);
            paper = w.Clutter("Paper", new(0, 2), rubbish: true);
            peel = w.Clutter("Peel", new(3, 2), rubbish: true);
            tidy = w.Controller(cup, paper, peel);
        });

        // The paper's copy is let go high up: it is still falling when the cup is taken.
        w.TakeOut(paper, new(0, 6));
        // The cup is not rubbish, so taking it undoes the paper as well as itself.
        w.TakeOut(cup, new(-3, 6));

        Assert.All(new[] { cup, paper, peel }, o => Assert.True(o.IsActive));
        Assert.False(tidy.WinConditionPass);
        Assert.Equal(2, w.Copies());   // the copies made are not taken back
        // `TakeOut` ends one frame after the release, so the growth has begun but not finished:
        // the scale is above 0 and below 1.
        Assert.True(paper.Owner.LocalScale.X is > 0f and < 1f, $"grows back, was {paper.Owner.LocalScale.X} at once");
        // Outlasts the 0.3 second animation set by `Clutter`, so the scale must have reached
        // exactly 1.
        w.Host.StepSeconds(0.4f);
        Assert.Equal(Vector3.One, paper.Owner.LocalScale);
        Assert.Equal(Vector3.One, cup.Owner.LocalScale);

        // The level goes on: the rubbish can be taken out again and wins.
        w.TakeOut(paper, BinAt);
        w.TakeOut(peel, BinAt);
        Assert.True(tidy.WinConditionPass);
    }

    [Fact]
    public void A_controller_without_rubbish_to_take_out_is_refused()
    {
        // No world is needed, as the check reads only the fields. It names the bad field for an
        // unset list and for a list without rubbish, and gives null once a single object has
        // `needToDisable`.
        var tidy = new DisapearObjectsController();
        Assert.Equal("disapearObjects", tidy.CheckConfig()?.Field);
        tidy.disapearObjects = [new DisapearObject()];
        Assert.Equal("disapearObjects", tidy.CheckConfig()?.Field);
        tidy.disapearObjects = [new DisapearObject { needToDisable = true }];
        Assert.Null(tidy.CheckConfig());
    }

    [Fact]
    public void The_solver_takes_out_only_the_rubbish()
    {
        DisapearObject cup = null!, paper = null!, peel = null!;
        DisapearObjectsController tidy = null!;
        using var w = PlayWorld.Load(w =>
        {
            cup = w.Clutter("Cup", new(-3, 2), rubbish: false);
            paper = w.Clutter("Paper", new(0, 2), rubbish: true);
            peel = w.Clutter("Peel", new(3, 2), rubbish: true);
            w.Bin(BinAt);
            tidy = w.Controller(cup, paper, peel);
            // The controller is the level's single win condition, so taking out the rubbish is
            // what the solver has to achieve.
            w.Scene.CreateObject("NextLevel").AddComponent<NextLevel>().winConditions = [tidy];
        });

        var solver = LevelSolver.Solve(w.Host);

        Assert.True(solver.Failure == null, solver.Failure);
        // The exact list shows that no move was spent on the cup, and that paper comes before
        // peel.
        Assert.Equal(["take out Paper", "take out Peel"], solver.Moves);
        Assert.True(tidy.WinConditionPass);
        Assert.True(cup.IsActive);
    }
}
