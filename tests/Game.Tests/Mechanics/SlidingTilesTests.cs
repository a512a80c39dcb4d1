/*
 * Tests a sliding-tile grid at three levels: taps on tiles in a built world, the solver's search
 * over the same grid, and the checks made when a grid is read from a scene file. Grid turns layout
 * strings into a live grid, taps tiles by letter and turns the state back into a string, so a test
 * compares text before and after. The scene file tests write a small JSON scene to a temporary
 * folder through Load and look at the exception it returns. Two last tests cover the bounds of
 * BooleanMatrix.
 */
using PutAway.Engine.Testing;
using PutAway.Game.Testing;
using PutAway.Game.Tests.Play;
using PutAway.Game.Tests.Scripting;

namespace PutAway.Game.Tests.Mechanics;

public sealed class SlidingTilesTests
{
    /// <summary>
    /// Wider than the 0.9-unit tiles, so neighbours at rest stand 0.3 apart and a press on a tile's
    /// centre hits no other tile.
    /// </summary>
    private const float Cell = 1.2f;

    /// <summary>
    /// A grid of 0.9-unit tiles whose layout strings list the cells in the grid's own order (i × rows + j, i the
    /// column and j the row, row 0 at the bottom); '.' is a gap and every other letter names a tile.
    /// </summary>
    private sealed class Grid
    {
        /// <summary>
        /// The test that built the grid disposes this world.
        /// </summary>
        public required PlayWorld W;
        public required TagsLevelCondition Tags;
        public required Dictionary<char, TagButton> Tiles;
        /// <summary>
        /// Holds the value OnOperation passed for each operation, in order: true when the grid then
        /// matched the finish.
        /// </summary>
        public readonly List<bool> Reports = new();

        /// <summary>
        /// Both strings need columns × rows characters, and a letter in finish must also occur in
        /// start, or the tile lookup throws. With level set, the win condition and NextLevel are
        /// added too, which gives the solver a level to finish.
        /// </summary>
        public static Grid Build(string start, string finish, int columns = 3, int rows = 3, bool level = false)
        {
            TagsLevelCondition tags = null!;
            var tiles = new Dictionary<char, TagButton>();
            var w = PlayWorld.Load(w =>
            {
                // Index k here is the same k as in the layout strings, so positions, startMatrix
                // and finishMatrix line up cell by cell.
                var positions = new SceneObject?[columns * rows];
                for (var k = 0; k < positions.Length; k++)
                {
                    positions[k] = w.Scene.CreateObject($"Cell{k}");
                    positions[k]!.Position = new Vector3(CellPoint(k, rows), 0);
                }
                // Every tile starts off the grid: creation puts each on its cell.
                foreach (var ch in start.Where(c => c != '.'))
                {
                    // The letter must stay the last character of the name, because Layout reads it
                    // back from there.
                    var obj = w.Scene.CreateObject("Tile" + ch);
                    obj.Position = new Vector3(5, 5, 0);
                    obj.AddComponent<SpriteVisual>();
                    obj.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.9f);
                    tiles[ch] = obj.AddComponent<TagButton>();
                }
                tags = w.Scene.CreateObject("Tags").AddComponent<TagsLevelCondition>();
                tags.matrixSize = new Point(columns, rows);
                tags.positions = positions;
                tags.startMatrix = start.Select(c => c == '.' ? null : tiles[c]).ToArray();
                tags.finishMatrix = finish.Select(c => c == '.' ? null : tiles[c]).ToArray();
                var rule = w.Controller("Rule", [[tags]]);
                // Leaves only the callback: tests that just tap tiles need the rule but no level
                // end.
                if (!level) return;
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnConditionWork>();
                win.controller = rule;
                w.Scene.CreateObject("NextLevel").AddComponent<NextLevel>().winConditions = [win];
            });
            var grid = new Grid { W = w, Tags = tags, Tiles = tiles };
            // Attached once Load has returned, so the list records what is reported from then on.
            tags.OnOperation.AddListener(grid.Reports.Add);
            grid.Reports.Clear();
            return grid;
        }

        /// <summary>
        /// Index k splits into column k / rows and row k % rows. With 3 rows, k = 5 is column 1,
        /// row 2, at (0, 1.2). Subtracting 1 centres a 3 x 3 grid on the origin; smaller grids sit
        /// off centre but keep the spacing.
        /// </summary>
        public static Vector2 CellPoint(int k, int rows) => new((k / rows - 1) * Cell, (k % rows - 1) * Cell);

        /// <summary>The layout now, in the same form as the strings it was built from.</summary>
        public string Layout()
        {
            // Reads the condition's own matrix, not the tiles' places on screen, so it already
            // shows a move while the tile is still sliding.
            var chars = new char[Tags.SizeX * Tags.SizeY];
            for (var i = 0; i < Tags.SizeX; i++)
            for (var j = 0; j < Tags.SizeY; j++)
                chars[i * Tags.SizeY + j] = Tags.TileAt(i, j) is { } t ? t.Owner.Name[^1] : '.';
            return new string(chars);
        }

        public void Tap(char tile)
        {
            // Takes the place where the tile is now, so a tile still on its way can be tapped as
            // well.
            var at = Tiles[tile].Owner.Position2D;
            W.Host.Press(at);
            W.Host.Step();
            W.Host.Release(at);
            W.Host.Step();
        }
    }

    [Fact]
    public void Creation_puts_every_tile_on_its_cell_and_reports_nothing_even_when_the_grid_already_stands_right()
    {
        // Start and finish are equal, so a check made at creation would report true; the test
        // wants silence until the first tap.
        var g = Grid.Build("abcd.efgh", "abcd.efgh");
        using var _ = g.W;
        g.W.Host.Step(3);

        Assert.Equal(Grid.CellPoint(0, 3), g.Tiles['a'].Owner.Position2D);
        Assert.Equal(Grid.CellPoint(8, 3), g.Tiles['h'].Owner.Position2D);
        Assert.Empty(g.Reports);
        Assert.False(g.Tags.IsDone);

        g.Tap('a');   // a corner tile: it cannot move, and the tap still reports

        Assert.Equal("abcd.efgh", g.Layout());
        Assert.Equal([true], g.Reports);
    }

    [Fact]
    public void A_tile_next_to_the_gap_slides_in_and_one_that_is_not_does_nothing_but_report()
    {
        // The gap is the middle cell (1, 1); 'b' stands at (0, 1), 'd' at (1, 0), 'a' in the corner (0, 0).
        var g = Grid.Build("abcd.efgh", "ab.dcefgh");
        using var _ = g.W;

        g.Tap('a');
        Assert.Equal("abcd.efgh", g.Layout());
        Assert.Equal(Grid.CellPoint(0, 3), g.Tiles['a'].Owner.Position2D);

        // 'd' is index 3, directly below the gap at index 4, so the two characters change places
        // in the string.
        g.Tap('d');
        Assert.Equal("abc.defgh", g.Layout());
        // The layout has changed already; the object needs this time to reach its cell.
        g.W.Host.StepSeconds(2f);
        Assert.Equal(Grid.CellPoint(4, 3).X, g.Tiles['d'].Owner.Position2D.X, 0.001f);
        Assert.Equal(Grid.CellPoint(4, 3).Y, g.Tiles['d'].Owner.Position2D.Y, 0.001f);

        g.Tap('d');   // back down into its old cell
        Assert.Equal("abcd.efgh", g.Layout());
        g.Tap('c');   // (0, 2): its neighbours are 'b' and 'e', so it stays
        Assert.Equal("abcd.efgh", g.Layout());
        // Four taps give four reports, whether or not the tile moved, and none of the layouts
        // equals the finish.
        Assert.Equal([false, false, false, false], g.Reports);
    }

    [Theory]
    [InlineData("a..", "Up first: (0, 0) goes to (0, 1)", ".a.")]
    [InlineData(".a.", "Up before down", "..a")]
    [InlineData("..a", "Down when up is off the grid", ".a.")]
    public void A_tile_with_several_gaps_takes_the_first_of_up_down_left_right(string start, string why, string after)
    {
        // With one column the string index is simply the row, from bottom to top. The finish does
        // not matter here, so start is used again.
        var g = Grid.Build(start, start, columns: 1, rows: 3);
        using var _ = g.W;

        g.Tap('a');

        Assert.True(after == g.Layout(), why);
    }

    [Fact]
    public void Left_and_right_come_after_up_and_down()
    {
        // 2 columns, 2 rows: 'a' at (0, 0); (0, 1) is taken by 'b', so 'a' goes right to (1, 0).
        var g = Grid.Build("ab..", "ab..", columns: 2, rows: 2);
        using var _ = g.W;

        g.Tap('a');

        // With 2 rows, the cell (1, 0) has index 1 × 2 + 0 = 2, so 'a' goes from the first
        // character to the third.
        Assert.Equal(".ba.", g.Layout());
    }

    [Fact]
    public void The_condition_reports_true_when_the_last_tile_slides_home_and_false_again_when_one_leaves()
    {
        var g = Grid.Build("abcdef.gh", "abcdefg.h");
        using var _ = g.W;

        // 'g' stands at index 7 with the gap below it at 6, so this tap completes the picture and
        // the next one takes the tile back up.
        g.Tap('g');
        Assert.True(g.Tags.IsDone);
        g.Tap('g');
        Assert.False(g.Tags.IsDone);
        Assert.Equal([true, false], g.Reports);
    }

    [Fact]
    public void The_solver_searches_the_grid_and_slides_a_scrambled_picture_back_by_the_shortest_way()
    {
        // Five moves from the finished picture: the solver needs exactly five taps back.
        var g = Grid.Build("abcdefgh.", "abcdefgh.", level: true);
        using var _ = g.W;
        // Each letter names a tile beside the gap at that moment: the gap moves from 8 to 7, 4, 1,
        // 0 and 3, leaving "dac.bfgeh". Another order could tap a tile that cannot move and leave
        // a shorter scramble.
        foreach (var t in "hebad") g.Tap(t);
        g.W.Host.StepSeconds(2f);
        var scrambled = g.Layout();
        Assert.NotEqual("abcdefgh.", scrambled);

        var solver = LevelSolver.Solve(g.W.Host);

        Assert.True(solver.Failure == null, solver.Failure);
        Assert.Equal("abcdefgh.", g.Layout());
        Assert.True(g.Tags.IsDone);
        // Undoing the five taps is one solution, so a shortest search cannot need more than five.
        Assert.InRange(solver.Moves.Count, 1, 5);
    }

    [Fact]
    public void The_search_finds_no_way_to_an_arrangement_the_taps_cannot_reach()
    {
        // Two tiles swapped in a 3 x 3 grid with one gap: half of all arrangements cannot be reached.
        var g = Grid.Build("bacdefgh.", "abcdefgh.");
        using var _ = g.W;
        g.W.Host.Step();

        // Each slide swaps a tile with the gap, and the gap is home again only after an even
        // number of slides. Two swapped tiles are an odd change, so the search runs out and
        // returns null.
        Assert.Null(TagsLevelConditionStep.FirstTap(g.Tags));
    }

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why Load writes that type out in
    /// full.
    /// </summary>
    private const string File = "scenes/tiles.scene.json";

    /// <summary>A 2 x 1 grid in a scene file: two cells, one tile, with the condition's fields as given.</summary>
    private static string TilesScene(string fields) => $$"""
        { "objects": [
          { "name": "A", "components": [{ "type": "BoxCollider2D" }, { "type": "TagButton" }] },
          { "name": "Left" }, { "name": "Right", "position": [1, 0] },
          { "name": "Level", "children": [{ "name": "Tags", "components": [
            { "type": "TagsLevelCondition", "matrixSize": [2, 1], "positions": ["Left", "Right"], {{fields}} },
            { "type": "ConditionalController", "conditionsCollections": [{ "conditions": [":TagsLevelCondition"] }] }
          ] }] }
        ] }
        """;

    /// <summary>
    /// Returns what reading the scene threw, or null. Without check the file is only read; with it
    /// the scene is also loaded and handed over. A failed assertion inside check is returned as
    /// well, not thrown, so the caller has to assert on the result.
    /// </summary>
    private static Exception? Load(string sceneJson, Action<Scene>? check = null)
    {
        var root = Directory.CreateTempSubdirectory("putaway-tiles-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            System.IO.File.WriteAllText(Path.Combine(root, File), sceneJson);
            // Disposed on leaving the try block, before the finally deletes the folder it reads
            // from.
            using var host = new TestHost(assetsRoot: root);
            host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(TagsLevelCondition).Assembly);
            return Record.Exception(() =>
            {
                host.Runtime.Scenes.SceneFiles.Read(File);
                if (check == null) return;
                host.LoadScene(File);
                check(host.ActiveScene);
            });
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_scene_file_writes_a_gap_as_null_and_the_tile_sits_in_its_cell()
    {
        // The grid has one row, so the entry index is the column: the gap is cell (0, 0), and "A"
        // takes cell (1, 0), where "Right" stands.
        var json = TilesScene(""" "startMatrix": [null, "A"], "finishMatrix": ["A", null] """);
        Assert.Null(Load(json, scene =>
        {
            var tags = scene.Find("Level/Tags")!.GetComponent<TagsLevelCondition>()!;
            Assert.Null(tags.TileAt(0, 0));
            Assert.Equal(new Vector2(1, 0), tags.TileAt(1, 0)!.Owner.Position2D);
        }));
    }

    /// <summary>
    /// Each row holds the fields to insert, the field the error must name and a piece of its
    /// message. The last row gives matrixSize a second time, after the one in the template, and
    /// relies on the later value being the one read.
    /// </summary>
    public static TheoryData<string, string, string> BrokenGrids => new()
    {
        { """ "startMatrix": ["A"], "finishMatrix": ["A", null] """, "TagsLevelCondition.startMatrix", "needs 2 entries" },
        { """ "startMatrix": ["A", "A"], "finishMatrix": ["A", null] """, "TagsLevelCondition.startMatrix[1]", "stands in two cells" },
        { """ "startMatrix": [null, "A"], "finishMatrix": [null, null] """, "TagsLevelCondition.finishMatrix", "could never be finished" },
        { """ "startMatrix": [null, "A"], "finishMatrix": ["A", null], "tagsMoveSpeed": 0 """, "TagsLevelCondition.tagsMoveSpeed", "above 0" },
        { """ "startMatrix": [null, "A"], "finishMatrix": ["A", null], "matrixSize": [0, 2] """, "TagsLevelCondition.matrixSize", "at least one column" },
    };

    [Theory]
    [MemberData(nameof(BrokenGrids))]
    public void A_broken_grid_stops_the_load_naming_the_field(string fields, string field, string problem)
    {
        // No check is passed, so the error has to come from reading the file, before a scene is
        // loaded.
        var ex = Assert.IsType<SceneFileException>(Load(TilesScene(fields)));
        Assert.Equal((File, "Level/Tags", field), (ex.File, ex.ObjectPath, ex.Field));
        Assert.Contains(problem, ex.Problem);
    }

    [Fact]
    public void A_null_entry_is_still_refused_where_the_field_does_not_allow_gaps()
    {
        // The searched text must match the template exactly, or Replace changes nothing and the
        // scene loads without an error.
        var json = TilesScene(""" "startMatrix": [null, "A"], "finishMatrix": ["A", null] """).Replace("""["Left", "Right"]""", """["Left", null]""");
        var ex = Assert.IsType<SceneFileException>(Load(json));
        Assert.Equal("TagsLevelCondition.positions[1]", ex.Field);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(3, 0, false)]
    [InlineData(0, 2, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, -1, false)]
    public void A_boolean_matrix_reads_and_writes_inside_its_grid_only(int x, int y, bool inside)
    {
        // A 3 x 2 matrix takes x from 0 to 2 and y from 0 to 1. Writing outside must neither throw
        // nor change anything, and reading there gives false.
        var m = new BooleanMatrix();
        m.CreateNew(3, 2);

        m.SetValue(x, y, true);

        Assert.Equal(inside, m.Exist(x, y));
        Assert.Equal(inside, m.GetValue(x, y));
        Assert.Equal((3, 2), (m.GetSizeX(), m.GetSizeY()));
        // Counts the true cells of the whole grid, so an outside write such as (3, 0) that landed
        // in another cell would show up.
        Assert.Equal(inside ? 1 : 0, Enumerable.Range(0, 3).Sum(i => Enumerable.Range(0, 2).Count(j => m.GetValue(i, j))));
    }

    [Fact]
    public void An_empty_boolean_matrix_has_no_size_and_reads_false()
    {
        // CreateNew is not called, so this is the state before a size is given.
        var m = new BooleanMatrix();
        Assert.Equal((0, 0), (m.GetSizeX(), m.GetSizeY()));
        Assert.False(m.GetValue(0, 0));
    }
}
