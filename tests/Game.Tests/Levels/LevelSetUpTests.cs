/*
 * Runs three checks on each scene that LevelsCanBeWonTests.Levels lists, each in a headless
 * LevelRun of its own. The first reads the freshly loaded scene without stepping it. The second
 * drags falling objects into the air and lets the physics settle, using AirPointAwayFromPlaces to
 * choose a drop point that no place of the object can claim. The third has the solver win the
 * level, then probes the finished collections with physics picks. The tests share only the
 * PlayArea rectangle.
 */
namespace PutAway.Game.Tests.Levels;

/// <summary>What every story level must have beyond being winnable: the common scene set-up and objects that fall where the level says they do.</summary>
public class LevelSetUpTests
{
    /// <summary>
    /// Spans x from -2.6 to 2.6 and y from -4.6 to 4.0, so the drop height of 3.6 used below lies
    /// inside it.
    /// </summary>
    private static readonly RectangleF PlayArea = new(-2.6f, -4.6f, 5.2f, 8.6f);

    [Theory]
    [MemberData(nameof(LevelsCanBeWonTests.Levels), MemberType = typeof(LevelsCanBeWonTests))]
    public void Level_scene_has_the_common_set_up(string scenePath)
    {
        using var run = LevelRun.Load(scenePath);
        var camera = Assert.Single(run.Find<Camera>());
        Assert.Equal(5f, camera.orthographicSize);
        Assert.Single(run.Find<RootObject>());
        Assert.Single(run.Find<Borders>());
        Assert.Single(run.Find<BordersController>());

        var next = run.NextLevel;
        Assert.NotNull(next.levelConfig);
        Assert.Equal($"levels/{next.levelConfig!.LevelName}.asset.json", next.levelConfig.AssetPath);
        Assert.NotNull(next.tip);
        Assert.NotNull(next.music);
        Assert.NotEmpty(next.winSoundInstance);
        Assert.NotNull(next.levelUnloadAnimator);
        Assert.NotEmpty(next.unloadAnimationTrigger);
        // The collider has to start disabled because it takes the touches meant for the objects
        // once it is on.
        Assert.False(next.blockCollider!.Enabled);
        Assert.Same(next, Assert.Single(run.Find<EndAnimation>()).nextLevel);
        Assert.NotEmpty(next.winConditions);

        var objects = run.Find<PickupObject>().ToList();
        Assert.InRange(objects.Count, 4, 14);
        // Both sides are sorted by name, so the layer may list the objects in another order but
        // may not miss one or hold an extra one.
        Assert.Equal(objects.OrderBy(o => o.Owner.Name), Assert.Single(run.Find<ObjectsLayer>()).pickupObjects.OrderBy(o => o.Owner.Name));
        foreach (var o in objects)
        {
            Assert.True(PlayArea.Contains(o.Owner.Position2D), $"{o.Owner.Name} starts outside the play area");
            Assert.True(o.GetComponent<InteractSound>() is { pickupObject: not null }, $"{o.Owner.Name} has no handling sounds");
            foreach (var p in o.correctPositions)
                Assert.True(PlayArea.Contains(p.Position), $"{p.Owner.Name} lies outside the play area");
        }
        // A level without this win condition passes; where it exists, its sounds must be
        // correct_01 to correct_08 in that order.
        foreach (var win in run.Find<WinOnCorrectPosition>())
            Assert.Equal(Enumerable.Range(1, 8).Select(i => $"correct_{i:00}"), win.correctSounds.Select(c => c.Name));
    }

    [Theory]
    [MemberData(nameof(LevelsCanBeWonTests.Levels), MemberType = typeof(LevelsCanBeWonTests))]
    public void Objects_that_fall_come_to_rest_on_screen_when_let_go_in_the_air(string scenePath)
    {
        int count;
        using (var first = LevelRun.Load(scenePath)) count = first.Find<PickupObject>().Count();
        // One object per fresh level, so that a fallen object never hides the next one.
        for (var i = 0; i < count; i++)
        {
            using var run = LevelRun.Load(scenePath);
            // Picking by index relies on Find giving the objects in the same order on each load of
            // the scene.
            var o = run.Find<PickupObject>().ElementAt(i);
            if (o.rigidbodyObject == null) continue;
            var host = run.Host;
            host.StepSeconds(0.5f);
            var air = AirPointAwayFromPlaces(o);
            var grab = GrabPoint.Find(o) ?? throw new InvalidOperationException($"{o.Owner.Name} cannot be grabbed");
            // The finger goes to the air point plus its own offset from the object's centre.
            // Grabbed 0.2 right of the centre, it ends 0.2 right of the air point, which brings
            // the centre onto it.
            host.Drag(grab, air - (o.Owner.Position2D - grab), 8);
            host.StepSeconds(3f);

            var rest = o.Owner.Position2D;
            Assert.False(o.IsPlacedCorrect, $"{o.Owner.Name} counts as placed after a drop in the air");
            // A short fall is fine: in some levels the air above an object is just over a shelf (the fridge).
            Assert.True(rest.Y < air.Y - 0.25f, $"{o.Owner.Name} did not fall: let go at {air}, now at {rest}");
            Assert.True(PlayArea.Contains(rest), $"{o.Owner.Name} fell out of the play area to {rest}");
            // A second sample half a second later tells an object at rest from one that is only
            // passing through a valid position.
            host.StepSeconds(0.5f);
            Assert.True(Vector2.Distance(rest, o.Owner.Position2D) < 0.01f, $"{o.Owner.Name} is still moving at {o.Owner.Position2D}");
        }
    }

    [Theory]
    [MemberData(nameof(LevelsCanBeWonTests.Levels), MemberType = typeof(LevelsCanBeWonTests))]
    public void Objects_in_a_collection_that_keeps_them_cannot_be_touched_again(string scenePath)
    {
        using var run = LevelRun.Load(scenePath);
        var solver = run.Solve();
        Assert.Null(solver.Failure);
        // The level's blocker takes every touch after the win; look at the level itself.
        run.NextLevel.blockCollider!.Enabled = false;
        var physics = run.Host.Runtime.Physics;
        // Kept means placed in a collection that switches off its objects' colliders. A null
        // object is not kept, so a pick that hits nothing passes.
        static bool Kept(PickupObject? o) =>
            o is { IsPlacedCorrect: true, CurrentCorrectPosition: CorrectPositionCollection { disableObjectsColliderOnAdd: true } };
        foreach (var o in run.Find<PickupObject>())
        {
            if (!Kept(o)) continue;
            var size = o.Renderer!.sprite!.WorldSize;
            var centre = o.Owner.Position2D;
            for (var ix = -4; ix <= 4; ix++)
                for (var iy = -4; iy <= 4; iy++)
                {
                    // Dividing by 9 keeps the 81 points inside the sprite: a width of 0.9 is
                    // probed from -0.4 to 0.4 in steps of 0.1.
                    var p = centre + new Vector2(size.X * ix / 9f, size.Y * iy / 9f);
                    var touched = physics.Pick(p)?.GetComponent<PickupObject>();
                    // This looks at whatever was hit, so a kept neighbour lying under the point
                    // fails too, while a loose object may be hit.
                    Assert.False(Kept(touched), $"{touched?.Owner.Name} in its collection can be touched at {p}");
                }
        }
    }

    // High up above where the object starts (so that the fallen objects do not pile up), or elsewhere up there
    // if one of its places is in the way.
    private static Vector2 AirPointAwayFromPlaces(PickupObject o)
    {
        foreach (var x in new[] { o.Owner.Position.X, 0f, -1.8f, 1.8f, -0.9f, 0.9f })
        {
            var p = new Vector2(x, 3.6f);
            // With a threshold of 0.5 and a place at (0, 3.2), the point (0, 3.6) is only 0.4
            // away, under the 0.6 needed, so the next x is tried.
            if (o.correctPositions.TrueForAll(c => Vector2.Distance(c.Position, p) > c.Threshold + 0.1f)) return p;
        }
        throw new InvalidOperationException($"No free air above the level for {o.Owner.Name}");
    }
}
