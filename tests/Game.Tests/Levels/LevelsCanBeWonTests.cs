namespace PutAway.Game.Tests.Levels;

public class LevelsCanBeWonTests
{
    /// <summary>Every story level scene; a new level file is covered as soon as it exists.</summary>
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        var folder = Path.Combine(AssetDatabase.FindAssetsRoot(), "scenes", "levels");
        foreach (var file in Directory.GetFiles(folder, "level*.scene.json").Order(StringComparer.Ordinal))
        {
            data.Add("scenes/levels/" + Path.GetFileName(file));
        }
        return data;
    }

    /// <summary>
    /// Every level the game ships: the story, the extra menu levels and the packs, as the build list names them
    /// (everything but the start scene and "Boot").
    /// </summary>
    public static TheoryData<string> AllLevels() => new(LevelCheck.Levels(AssetDatabase.FindAssetsRoot()));

    /// <summary>Every level in a portrait phone-sized window and in a landscape laptop-sized one.</summary>
    public static TheoryData<string, int, int> LevelsInWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var level in AllLevels())
        {
            data.Add(level, 540, 960);
            data.Add(level, 1280, 800);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsInWindows))]
    public void Level_is_won_by_dragging_its_objects_onto_their_places(string scenePath, int width, int height)
    {
        using var run = LevelRun.Load(scenePath, width: width, height: height);
        Assert.Empty(run.Host.Log.Errors);
        var next = run.NextLevel;

        var solver = run.Solve();
        Assert.True(solver.Failure == null, $"{solver.Failure}\nMoves: {string.Join("; ", solver.Moves)}\n{run.Host.Log}");
        run.Host.StepUntil(() => next.IsWon, 300);
        Assert.Empty(run.Host.Log.Errors);

        // The unload animation ends by handing over to the next level.
        run.Host.StepUntil(() => run.FinishedLevel != null, 300);
        Assert.Equal(next.levelConfig!.LevelName, run.FinishedLevel);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Level_is_won_with_the_keys_alone(string scenePath)
    {
        using var run = LevelRun.Load(scenePath);
        var next = run.NextLevel;

        var solver = run.Solve(steps: SolvingSteps.CreateKeyboard());
        Assert.True(solver.Failure == null, $"{solver.Failure}\nMoves: {string.Join("; ", solver.Moves)}\n{run.Host.Log}");
        Assert.All(solver.Moves, m => Assert.EndsWith("(keys)", m));
        run.Host.StepUntil(() => next.IsWon, 300);
        Assert.Empty(run.Host.Log.Errors);
    }
}
