/*
 * Tests a row of hanging balls: pulling one aside and letting go either starts the row swinging
 * or, when the pull is too short, gives one knock and comes to rest. Row builds a world with the
 * pulled ball, the far ball and the animation that links them; Pull makes the swipe, Watch samples
 * angles frame by frame, and Reports collects what OnOperation sends. Swipes turn the ball 30
 * degrees per unit, so a pull of 1.5 means 45 degrees against the default threshold of 30.
 */
using PutAway.Game.Testing;
using PutAway.Game.Tests.Play;
using PutAway.Game.Tests.Scripting;

namespace PutAway.Game.Tests.Mechanics;

public sealed class SwingingBallsTests
{
    private sealed class Row
    {
        public required PlayWorld W;
        public required BallsAnimation Balls;
        public required SwipeRotateItem Pulled;
        public required SceneObject Far;
        public readonly List<bool> Reports = new();

        /// <summary>The pulled ball at (-2, 0), turned 30 degrees per unit of swipe; the far ball at (2, 0).</summary>
        public static Row Build(BallsAnimation.Comparison comparison = BallsAnimation.Comparison.More, float offset = 30f, bool level = false)
        {
            BallsAnimation balls = null!;
            SwipeRotateItem pulled = null!;
            SceneObject far = null!;
            var w = PlayWorld.Load(w =>
            {
                var ball = w.Scene.CreateObject("Pulled");
                ball.Position = new Vector3(-2, 0, 0);
                ball.AddComponent<SpriteVisual>();
                ball.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
                pulled = ball.AddComponent<SwipeRotateItem>();
                pulled.minRotate = -90f;
                pulled.maxRotate = 90f;
                pulled.sensitivity = 30f;
                far = w.Scene.CreateObject("Far");
                far.Position = new Vector3(2, 0, 0);
                var obj = w.Scene.CreateObject("Balls");
                obj.AddComponent<SoundSource>();
                balls = obj.AddComponent<BallsAnimation>();
                balls.swipeRotateItem = pulled;
                balls.reflectionBall = far;
                balls.comparison = comparison;
                balls.offset = offset;
                balls.reflectionOffset = 30f;
                balls.animationSpeed = 60f;
                var rule = w.Controller("Rule", [[balls]]);
                // Without level there is no win condition and no NextLevel; the solver test asks
                // for them because it needs a level to win.
                if (!level) return;
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnConditionWork>();
                win.controller = rule;
                w.Scene.CreateObject("NextLevel").AddComponent<NextLevel>().winConditions = [win];
            });
            var row = new Row { W = w, Balls = balls, Pulled = pulled, Far = far };
            // Hooked up after loading, with the list then cleared, so Reports holds what the
            // test's own pulls cause.
            balls.OnOperation.AddListener(row.Reports.Add);
            row.Reports.Clear();
            return row;
        }

        /// <summary>Presses on the pulled ball, swipes sideways by <paramref name="units"/> and lets go.</summary>
        public void Pull(float units)
        {
            var at = Pulled.Owner.Position2D;
            W.Host.Drag(at, at + new Vector2(units, 0), 6);
            W.Host.Step();
        }

        /// <summary>Signed angles of the far ball over <paramref name="seconds"/>, one per frame.</summary>
        public List<float> Watch(SceneObject ball, float seconds)
        {
            var angles = new List<float>();
            for (var t = 0f; t < seconds; t += 1f / 60f)
            {
                W.Host.Step();
                // Turns the 0 to 360 Euler angle into a signed one, 330 becoming -30. Without this
                // a swing to the negative side would read as a large positive angle and spoil the
                // Min and Max the tests take.
                angles.Add(MathUtil.DeltaAngle(0f, ball.EulerAngles.Z));
            }
            return angles;
        }
    }

    /// <summary>
    /// A rotation equal to the offset is not enough: with More, 31 &gt; 30 passes and 30 does not;
    /// with Less, -31 &lt; -30 passes and -30 does not.
    /// </summary>
    [Theory]
    [InlineData(BallsAnimation.Comparison.More, 30f, 30f, false)]
    [InlineData(BallsAnimation.Comparison.More, 30f, 31f, true)]
    [InlineData(BallsAnimation.Comparison.Less, -30f, -30f, false)]
    [InlineData(BallsAnimation.Comparison.Less, -30f, -31f, true)]
    public void A_release_is_good_only_strictly_past_the_threshold(BallsAnimation.Comparison comparison, float offset, float rotation, bool good)
    {
        var row = Row.Build(comparison, offset);
        using var _ = row.W;
        Assert.Equal(good, row.Balls.IsGoodRelease(rotation));
    }

    /// <summary>
    /// The time is the shortest angle divided by the speed of 60 degrees a second: 330 is 30 the
    /// other way, so 30 / 60 = 0.5 s, and 540 comes down to 180, so 3 s.
    /// </summary>
    [Theory]
    [InlineData(330f, 0.5f)]
    [InlineData(-30f, 0.5f)]
    [InlineData(90f, 1.5f)]
    [InlineData(540f, 3f)]
    public void A_swing_takes_the_short_way_round_at_the_animation_speed(float angle, float seconds)
    {
        var row = Row.Build();
        using var _ = row.W;
        Assert.Equal(seconds, row.Balls.SwingTime(angle), 0.001f);
    }

    [Fact]
    public void A_ball_let_go_just_under_the_threshold_knocks_once_and_settles_and_may_be_pulled_again()
    {
        var row = Row.Build();
        using var _ = row.W;

        // Read inside the MouseUp listener, because the ball starts to settle back to zero once it
        // is let go and the angle would be lost.
        var atRelease = 0f;
        row.Pulled.MouseUp.AddListener(() => atRelease = MathUtil.DeltaAngle(0f, row.Pulled.Owner.EulerAngles.Z));

        row.Pull(0.96875f);   // 29.06 degrees: short of 30
        Assert.True(row.Balls.IsSettling);
        var far = row.Watch(row.Far, 3f);

        Assert.Empty(row.Reports);
        Assert.False(row.Balls.IsSettling);
        Assert.True(atRelease > 5f, $"the ball hung at {atRelease} when let go");
        Assert.Equal(-atRelease, far.Min(), 0.5f);   // the far ball swung out as far the other way once...
        Assert.Equal(0f, far[^1], 0.01f);        // ...and back
        // Counts the frames in which the far ball passes half of its swing on the way out; exactly
        // one such crossing means it did not swing a second time.
        Assert.Equal(1, far.Zip(far.Skip(1)).Count(p => p.First > -atRelease / 2 && p.Second <= -atRelease / 2));
        Assert.All(row.Watch(row.Far, 1f), a => Assert.Equal(0f, a, 0.01f));
        Assert.Equal(0f, row.Pulled.Rotation);

        // Rotation went back to 0, so half a unit gives 15 degrees; had the earlier pull been
        // kept, the sum would be about 44.
        row.Pull(0.5f);
        Assert.Equal(15f, row.Pulled.Rotation, 0.5f);
    }

    [Fact]
    public void A_ball_let_go_past_the_threshold_starts_the_row_for_good_and_stops_taking_swipes()
    {
        var row = Row.Build();
        using var _ = row.W;

        row.Pull(1.5f);   // 45 degrees

        Assert.Equal([true], row.Reports);
        Assert.True(row.Balls.IsSwinging);
        var far = row.Watch(row.Far, 6f);
        // The peak is reflectionOffset, 30 degrees; one sample per frame can miss the very top,
        // hence the lower bound of 28.
        Assert.InRange(far.Max(), 28f, 30.01f);
        // Out and back three times in six seconds: each pass of the row is four swings of half a second.
        Assert.True(far.Zip(far.Skip(1)).Count(p => p.First < 15f && p.Second >= 15f) >= 2);

        var before = row.Pulled.Rotation;
        // A full unit back would change the rotation by 30 degrees if the item still took swipes.
        row.Pull(-1f);
        Assert.Equal(before, row.Pulled.Rotation);
        Assert.Equal([true], row.Reports);
    }

    [Fact]
    public void The_solver_pulls_the_ball_past_its_threshold()
    {
        // With Less and -20 the ball has to be pulled to the negative side, so a solver that tried
        // just the positive direction would fail.
        var row = Row.Build(BallsAnimation.Comparison.Less, -20f, level: true);
        using var _ = row.W;

        var solver = LevelSolver.Solve(row.W.Host);

        Assert.True(solver.Failure == null, solver.Failure);
        Assert.True(row.Balls.IsSwinging);
        Assert.Equal(["pull Pulled"], solver.Moves);
    }
}
