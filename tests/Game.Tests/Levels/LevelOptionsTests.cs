/*
 * Checks the win options of the levels from two sides. One theory has the solver play each option
 * in a fresh run and compares the key saved for the level; the other compares the options' keys
 * with the star count in the level's config. Both read the keys through OptionKeys.
 */
namespace PutAway.Game.Tests.Levels;

/// <summary>Every win option of every level can be played on its own, and is the star the level records.</summary>
public class LevelOptionsTests
{
    /// <summary>Each level with each option key its level flow lists.</summary>
    public static TheoryData<string, string> LevelOptions()
    {
        // Building this data loads each level once, before any test case runs, because the keys
        // are known only from the loaded scene.
        var data = new TheoryData<string, string>();
        foreach (var level in LevelsCanBeWonTests.AllLevels())
        {
            using var run = LevelRun.Load(level);
            foreach (var key in OptionKeys(run)) data.Add(level, key);
        }
        return data;
    }

    private static List<string> OptionKeys(LevelRun run) =>
        run.NextLevel.winConditions.Where(c => c.Exists())
            .Select(c => c.Owner.GetComponent<WinCondition>()!.UniqueWinKey).Distinct().ToList();

    [Theory]
    [MemberData(nameof(LevelOptions))]
    public void Each_option_finishes_the_level_and_is_recorded_as_its_star(string scenePath, string option)
    {
        using var run = LevelRun.Load(scenePath);
        var next = run.NextLevel;

        var solver = run.Solve(option: option);
        Assert.True(solver.Failure == null, $"{solver.Failure}\nMoves: {string.Join("; ", solver.Moves)}\n{run.Host.Log}");
        run.Host.StepUntil(() => next.IsWon, 300);
        Assert.Empty(run.Host.Log.Errors);

        // The saved list must hold exactly this key, so a win recorded under a second option as
        // well fails too.
        Assert.Equal(new[] { option }, SaveLoad.GameData.LevelsData[next.levelConfig!.LevelName]);
        run.Host.StepUntil(() => run.FinishedLevel != null, 300);
    }

    [Theory]
    [MemberData(nameof(LevelsCanBeWonTests.AllLevels), MemberType = typeof(LevelsCanBeWonTests))]
    public void Options_have_their_own_keys_and_the_stars_match_them(string scenePath)
    {
        using var run = LevelRun.Load(scenePath);
        var next = run.NextLevel;
        var keys = OptionKeys(run);

        // OptionKeys drops duplicates, so a shared key shows up here: three conditions keyed a, b,
        // b leave 2 keys against a count of 3.
        Assert.Equal(next.winConditions.Count(c => c.Exists()), keys.Count);
        Assert.Equal(keys.Count, next.levelConfig!.StarsCount);
        if (keys.Count > 1) Assert.True(next.separateConditions, "a level with several options is won by any one of them");
    }
}
