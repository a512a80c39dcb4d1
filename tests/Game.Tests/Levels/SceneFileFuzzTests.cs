/*
 * Writes one mutant after another over the level file in a MirrorAssets folder, so the game's own
 * assets stay untouched. Try takes each through two stages, first a bare read of the file, then a
 * full load that runs for a number of frames. It returns null for an acceptable outcome or a text
 * saying what went wrong, and the test gathers those texts to report them together.
 */
using Xunit.Abstractions;

namespace PutAway.Game.Tests.Levels;

/// <summary>
/// Broken variants of every level file either fail to load with an error that names the file, or load into a
/// level that runs without an exception. PUTAWAY_FUZZ_MUTANTS and PUTAWAY_FUZZ_SEED make a bigger or another
/// run (tools/fuzz-scenes.sh).
/// </summary>
public class SceneFileFuzzTests(ITestOutputHelper output)
{
    private const int Frames = 120;

    private static int Mutants => int.TryParse(Environment.GetEnvironmentVariable("PUTAWAY_FUZZ_MUTANTS"), out var n) ? n : 1000;
    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("PUTAWAY_FUZZ_SEED"), out var s) ? s : 20261230;

    [Theory]
    [MemberData(nameof(LevelsCanBeWonTests.Levels), MemberType = typeof(LevelsCanBeWonTests))]
    public void Mutated_level_file_is_refused_clearly_or_runs_cleanly(string scenePath)
    {
        var levels = LevelsCanBeWonTests.Levels().Count;
        // Rounds up so that the levels together reach at least the total: 1000 mutants over 15
        // levels give 67 each.
        var perLevel = (Mutants + levels - 1) / levels;
        using var assets = new MirrorAssets();
        var mutator = new SceneMutator(assets.Source(scenePath));
        var failures = new List<string>();
        int refused = 0, ran = 0;
        for (var i = 0; i < perLevel; i++)
        {
            // Depends only on the base seed, the path and the index, so a failing mutant comes
            // back on the next run. Overflow simply wraps.
            var seed = unchecked((Seed * 31 + StableHash(scenePath)) * 1009 + i);
            var (text, description) = mutator.Mutate(seed);
            assets.Write(scenePath, text);
            var problem = Try(assets.Root, scenePath, ref refused, ref ran);
            if (problem != null) failures.Add($"mutant {i} ({description}): {problem}");
        }
        output.WriteLine($"{scenePath}: {perLevel} mutants, {refused} refused, {ran} ran {Frames} frames");
        Assert.True(failures.Count == 0, $"{failures.Count} of {perLevel} mutants of {scenePath}:\n" + string.Join("\n", failures.Take(12)));
    }

    // string.GetHashCode changes from run to run; the mutants must not.
    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text) hash = unchecked(hash * 31 + c);
        return hash;
    }

    private static string? Try(string assetsRoot, string scenePath, ref int refused, ref int ran)
    {
        // Reading alone first separates a refusal, which is fine, from a failure after the file
        // was accepted, which is not.
        using (var reader = new Engine.Testing.TestHost(assetsRoot: assetsRoot))
        {
            reader.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);
            try
            {
                reader.Runtime.Scenes.SceneFiles.Read(scenePath);
            }
            catch (SceneFileException ex)
            {
                refused++;
                // A refusal passes only if it names this scene file and gives a problem text.
                return ex.File == scenePath && ex.Problem.Length > 0 ? null : $"unclear error: {ex.Message}";
            }
            catch (Exception ex)
            {
                return $"load threw {ex.GetType().Name}: {ex.Message}";
            }
        }
        try
        {
            using var run = LevelRun.Load(scenePath, assetsRoot);
            run.Host.Step(Frames);
            ran++;
            // Errors that were logged but not thrown also fail the mutant; the first one is
            // quoted.
            var errors = run.Host.Log.Errors.ToList();
            return errors.Count == 0 ? null : $"loaded, then logged {errors.Count}: {errors[0].Message}";
        }
        catch (Exception ex)
        {
            return $"loaded, then threw {ex.GetType().Name}: {ex.Message}";
        }
    }
}
