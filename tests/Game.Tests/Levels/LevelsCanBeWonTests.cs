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

    /// <summary>The story levels, the two extra rooms (frames and coins) and the pack rooms below, worked with the keys too.</summary>
    public static TheoryData<string> KeyboardLevels()
    {
        var data = Levels();
        data.Add("scenes/extra/level19.scene.json");
        data.Add("scenes/extra/level20.scene.json");
        foreach (var level in new[] { "summer/level25", "summer/level26", "summer/level28", "summer/level29", "summer/level30",
                                      "puzzle/level32", "puzzle/level33", "puzzle/level34", "puzzle/level35",
                                      "autumn/level38", "autumn/level39", "autumn/level40", "autumn/level42", "hollywood/level49" })
            data.Add($"scenes/packs/{level}.scene.json");
        return data;
    }

    /// <summary>
    /// Every level the game ships: the story, the extra menu levels and the packs, as the build list names them
    /// (everything but the start scene and "Boot").
    /// </summary>
    public static TheoryData<string> AllLevels()
    {
        var data = new TheoryData<string>();
        var build = BuildList.Load(Path.Combine(AssetDatabase.FindAssetsRoot(), "scenes", "build.json"));
        for (var i = NextLevel.FIRST_LEVEL_SCENE; i < build.Count; i++)
        {
            var path = build[i].Path;
            if (path != "scenes/boot.scene.json") data.Add(path);
        }
        return data;
    }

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
