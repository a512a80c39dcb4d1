/*
 * Checks the jigsaw rule that a placed piece must be turned upright before another can be taken.
 * Load builds two crooked pieces with their places, the Pials object that links them and a win
 * condition on their rotation, and returns them all in a Puzzle. A test drags a piece to its
 * place, lets it settle, and then swipes it with SwipeBy; Pials.Turning tells which piece is
 * waiting to be turned. The last tests leave play aside and check that set-ups which could not be
 * finished are refused with a reason, both in memory and when read from a scene file.
 */
using PutAway.Game.Tests.Levels;
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public class PialsTests
{
    /// <summary>
    /// Degrees turned per unit of swipe: 60 degrees take a swipe of 2 units.
    /// </summary>
    private const float Sensitivity = 30f;

    // Pieces A and B start crooked on the left; each has its own place on the right, held upright.
    private sealed record Puzzle(PlayWorld W, Pials Pials, PickupObject A, PickupObject B, CorrectPosition PlaceA, CorrectPosition PlaceB, WinOnCorrectRotationMagnetic Win) : IDisposable
    {
        public SwipeRotateItemMagnetic Swipe(PickupObject o) => o.GetComponent<SwipeRotateItemMagnetic>()!;
        public void Dispose() => W.Dispose();
    }

    private static Puzzle Load(float angleA = 60f, float angleB = -40f)
    {
        Pials pials = null!;
        PickupObject a = null!, b = null!;
        CorrectPosition placeA = null!, placeB = null!;
        WinOnCorrectRotationMagnetic win = null!;
        var w = PlayWorld.Load(w =>
        {
            placeA = w.Place("PlaceA", new Vector2(2, 2));
            placeB = w.Place("PlaceB", new Vector2(2, -2));
            PickupObject Piece(string name, Vector2 at, float angle, CorrectPosition place)
            {
                var p = w.Pickup(name, at, place);
                p.Owner.EulerAngles = new Vector3(0, 0, angle);
                p.Owner.GetComponent<BoxCollider2D>()!.size = new Vector2(1.5f, 1.5f);
                // The hold angle equals the starting angle, so carrying a piece does not
                // straighten it and the swipe still has the whole angle to make up.
                p.rotationOnHold = angle;
                // Pials needs to be able to lock each piece; FindProblem refuses a piece without
                // this flag.
                p.canBlockInteractable = true;
                var s = p.Owner.AddComponent<SwipeRotateItemMagnetic>();
                s.sensitivity = Sensitivity;
                // How near to upright, in degrees, a swipe has to bring the piece for it to snap
                // the rest of the way.
                s.magneticOffset = 6f;
                return p;
            }
            a = Piece("A", new Vector2(-3, 2), angleA, placeA);
            b = Piece("B", new Vector2(-3, -2), angleB, placeB);
            pials = w.Scene.CreateObject("Pials").AddComponent<Pials>();
            // Places and items are listed in the same order, A then B. The test about the piece
            // placed last depends on B's place coming after A's.
            pials.correctPositions = [placeA, placeB];
            pials.items = [Item(a), Item(b)];
            win = w.Condition<WinOnCorrectRotationMagnetic>();
            win.swipeRotateItemsMagnetic = [a.GetComponent<SwipeRotateItemMagnetic>()!, b.GetComponent<SwipeRotateItemMagnetic>()!];
        });
        w.Host.Step();
        return new Puzzle(w, pials, a, b, placeA, placeB, win);
    }

    private static Pials.ItemSwipe Item(PickupObject o) =>
        new() { pickupObject = o, swipeRotateItemMagnetic = o.GetComponent<SwipeRotateItemMagnetic>() };

    /// <summary>
    /// Long enough for a glide or a snap to end, so that positions and angles are read at rest.
    /// </summary>
    private static void Settle(Puzzle p) => p.W.Host.StepSeconds(1.5f);

    /// <summary>
    /// Swipes by the distance that turns the piece the given number of degrees: -57 becomes -1.9
    /// units. A positive value raises the Z angle.
    /// </summary>
    private static void SwipeBy(Puzzle p, PickupObject o, float degrees)
    {
        p.W.Swipe(o, degrees / Sensitivity);
        Settle(p);
    }

    [Fact]
    public void A_placed_piece_is_turned_until_it_snaps_and_only_then_can_the_next_one_be_taken()
    {
        using var p = Load();
        var host = p.W.Host;

        p.W.Drag(p.A, p.PlaceA.Position);
        Settle(p);
        Assert.True(p.A.IsPlacedCorrect);
        Assert.Equal(60f, p.A.Owner.EulerAngles.Z, 0.5f);

        // While A waits to be turned, B cannot be taken.
        p.W.Drag(p.B, p.PlaceB.Position);
        Settle(p);
        Assert.False(p.B.IsPlacedCorrect);
        // Back at its exact starting point, so the refused drag has left no offset behind.
        Assert.Equal(new Vector2(-3, -2), p.B.Owner.Position2D);

        // 60 - 57 leaves 3 degrees, which is inside the reach of 6, so the piece snaps to 0 by
        // itself.
        SwipeBy(p, p.A, -57f);
        Assert.True(p.Swipe(p.A).isRotatedCorrect);
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, p.A.Owner.EulerAngles.Z), 0.5f);
        Assert.Null(p.Pials.Turning);

        // The turned piece stays put and upright; the next one can be taken again.
        p.W.Drag(p.A, new Vector2(-3, 0));
        SwipeBy(p, p.A, 40f);
        Assert.Equal(p.PlaceA.Position, p.A.Owner.Position2D);
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, p.A.Owner.EulerAngles.Z), 0.5f);

        p.W.Drag(p.B, p.PlaceB.Position);
        Settle(p);
        Assert.True(p.B.IsPlacedCorrect);
        // Both pieces are in place by now, but B is still at -40 degrees: placing alone does not
        // win.
        Assert.False(p.Win.WinConditionPass);
        // -40 + 38 ends 2 degrees short, again left for the snap to close.
        SwipeBy(p, p.B, 38f);
        host.Step();
        Assert.True(p.Win.WinConditionPass);
    }

    [Fact]
    public void Dragging_a_piece_sideways_neither_turns_it_nor_counts_it_as_turned()
    {
        // Dragged 1.6 units right, an unlocked swipe would read -40 + 48 = 8 degrees, inside the snap.
        using var p = Load();

        p.W.Drag(p.B, new Vector2(-1.4f, -2));
        Settle(p);

        Assert.False(p.Swipe(p.B).isRotatedCorrect);
        Assert.Equal(-40f, MathUtil.DeltaAngle(0f, p.B.Owner.EulerAngles.Z), 0.5f);
        // The angle is checked once more after a proper placing, since a turn noted during the
        // first drag could show up only then.
        p.W.Drag(p.B, p.PlaceB.Position);
        Settle(p);
        Assert.Equal(-40f, MathUtil.DeltaAngle(0f, p.B.Owner.EulerAngles.Z), 0.5f);
    }

    [Fact]
    public void Swiping_a_piece_other_than_the_one_being_turned_does_nothing()
    {
        using var p = Load();
        p.W.Drag(p.A, p.PlaceA.Position);
        Settle(p);

        // Forty degrees would bring B exactly upright, so if the swipe got through at all, both
        // the angle and the flag would show it.
        SwipeBy(p, p.B, 40f);

        Assert.Equal(-40f, MathUtil.DeltaAngle(0f, p.B.Owner.EulerAngles.Z), 0.5f);
        Assert.False(p.Swipe(p.B).isRotatedCorrect);
        Assert.Same(p.A, p.Pials.Turning?.pickupObject);
    }

    [Fact]
    public void The_piece_placed_last_is_turned_even_when_a_later_place_already_holds_one()
    {
        using var p = Load();
        // B goes first here, so that A is placed while the later place in the list already holds a
        // finished piece. Picking the last filled place would name B instead of A.
        p.W.Drag(p.B, p.PlaceB.Position);
        Settle(p);
        SwipeBy(p, p.B, 40f);
        Assert.True(p.Swipe(p.B).isRotatedCorrect);

        p.W.Drag(p.A, p.PlaceA.Position);
        Settle(p);

        Assert.Same(p.A, p.Pials.Turning?.pickupObject);
        SwipeBy(p, p.A, -60f);
        p.W.Host.Step();
        Assert.True(p.Win.WinConditionPass);
    }

    [Fact]
    public void At_the_start_nothing_is_locked_and_the_solver_places_and_turns_every_piece()
    {
        // These angles need swipes of 3 and 6 units, far more than the snap could make up.
        using var p = Load(90f, 180f);
        Assert.Null(p.Pials.Turning);
        Assert.False(p.A.blockInteractable || p.B.blockInteractable);

        var solver = LevelSolver.Solve(p.W.Host);

        Assert.True(solver.Failure == null, solver.Failure);
        Assert.True(p.Win.WinConditionPass);
        Settle(p);
        Assert.All(new[] { p.A, p.B }, o => Assert.Equal(0f, MathUtil.DeltaAngle(0f, o.Owner.EulerAngles.Z), 0.5f));
    }

    /// <summary>
    /// Each row pairs a word the reported problem must contain with a change that spoils a sound
    /// puzzle in one respect.
    /// </summary>
    public static TheoryData<string, Action<Pials>> BadSetUps => new()
    {
        { "both a pickupObject", pials => pials.items[0].SetSwipeRotateItem(null) },
        { "same object", pials => pials.items[0].SetSwipeRotateItem(pials.items[1].swipeRotateItemMagnetic) },
        { "canBlockInteractable", pials => pials.items[1].pickupObject!.canBlockInteractable = false },
        { "targetRotation", pials => pials.correctPositions[1].SetCorrectPositionRotation(90f) },
    };

    [Theory]
    [MemberData(nameof(BadSetUps))]
    public void A_puzzle_that_could_not_be_finished_is_refused_with_the_reason(string reason, Action<Pials> spoil)
    {
        using var p = Load();
        // Proves that the puzzle is sound before it is spoilt, so the problem found afterwards
        // comes from the change alone.
        Assert.Null(p.Pials.FindProblem());

        spoil(p.Pials);

        var problem = p.Pials.FindProblem();
        Assert.NotNull(problem);
        Assert.Contains(reason, problem.Value.Problem);
    }

    [Fact]
    public void A_jigsaw_file_whose_piece_cannot_be_locked_is_refused_naming_the_field()
    {
        const string scene = "scenes/levels/jigsaw_spoilt.scene.json";
        using var assets = new MirrorAssets();
        var text = assets.Source("scenes/packs/puzzle/level33.scene.json");
        var spoilt = text.Replace("\"canBlockInteractable\": true", "\"canBlockInteractable\": false");
        // Guards against a replacement that matched nothing, which would leave the file sound and
        // make the expected error fail for a misleading reason.
        Assert.NotEqual(text, spoilt);
        assets.Write(scene, spoilt);
        using var host = new Engine.Testing.TestHost(assetsRoot: assets.Root);
        // The game's own component types must be known to the scene reader before the file is
        // read, or the error could be about an unknown type instead of the spoilt field.
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(Pials).Assembly);

        var error = Assert.Throws<SceneFileException>(() => host.Runtime.Scenes.SceneFiles.Read(scene));

        Assert.Equal(scene, error.File);
        Assert.Contains("Pials.items", error.Message);
        Assert.Contains("canBlockInteractable", error.Problem);
    }
}
