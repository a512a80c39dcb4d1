/*
 * Checks that what a level shows follows from what the player does. The table of cases pairs a
 * move with a predicate on the scene, and one theory runs them all: the predicate must be false
 * before the move and true after it. Two further tests cover the reaction ending when the object
 * is taken away, and a rule built in code that fires on the win.
 */
using PutAway.Game.Tests.Scripting;

namespace PutAway.Game.Tests.Levels;

public class LevelScriptsTests
{
    /// <summary>A level, the object the player puts away, its place, and what the level's script must show then.</summary>
    private sealed record Case(string Level, string Object, string Place, float Seconds, Func<LevelRun, bool> Shows);

    /// <summary>
    /// Throws on a wrong path, so a renamed scene object fails with its path rather than as a null
    /// further on.
    /// </summary>
    private static SceneObject Find(LevelRun run, string path) => run.Scene.Find(path) ?? throw new InvalidOperationException("no " + path);
    private static string? SpriteOf(LevelRun run, string path) => Find(run, path).GetComponent<SpriteVisual>()!.sprite?.AssetPath;

    /// <summary>
    /// An empty Object means no single move triggers the reaction, and the whole level is solved
    /// instead. Seconds is how long the reaction may take after the move, and each key also names
    /// its test case through CaseNames.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["the coffee steams once the mug is on the placemat"] = new("level01", "Level/Mug", "Level/MugPlace", 0.6f,
            run => Find(run, "Level/Mug/Steam").ActiveInHierarchy),
        ["the toy box shuts its lid once the last toy is in"] = new("level02", "", "", 0.5f,
            run => SpriteOf(run, "Level/ToyBoxBack") == "sprites/level02/toybox_back_closed.svg"),
        ["the cat wakes up once its picture hangs"] = new("level04", "Level/Cat", "Level/CatPlace", 0.8f,
            run => SpriteOf(run, "Level/Cat") == "sprites/level04/picture_cat.svg"),
        ["a butterfly flies to the tulip on the sill"] = new("level05", "Level/Tulip", "Level/TulipSaucer", 4.5f,
            run => Vector2.Distance(Find(run, "Level/Butterfly").Position2D, Find(run, "Level/Tulip/ButterflyPerch").Position2D) < 0.01f),
        ["a butterfly finds the tulip on another colour's saucer"] = new("level05", "Level/Tulip", "Level/SucculentSaucer", 4.5f,
            run => Vector2.Distance(Find(run, "Level/Butterfly").Position2D, Find(run, "Level/Tulip/ButterflyPerch").Position2D) < 0.01f),
        ["the desk lamp lights on its spot"] = new("level09", "Level/Objects/Lamp", "Level/Places/LampSpot", 0.6f,
            run => Find(run, "Level/Objects/Lamp/Light").ActiveInHierarchy),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_story_level_reacts_to_the_player_through_its_script(string name)
    {
        var c = Cases[name];
        using var run = LevelRun.Load($"scenes/levels/{c.Level}.scene.json");
        run.Host.Step(2);
        // Without this check a scene that already shows the result at the start would pass without
        // the script doing anything.
        Assert.False(c.Shows(run));

        if (c.Object == "")
        {
            run.Solve();
            // Seconds become frames at 60 a second, with 30 to spare: 0.5 gives a limit of 60
            // frames.
            run.Host.StepUntil(() => c.Shows(run), (int)(c.Seconds * 60) + 30);
        }
        else
        {
            // The pointer takes the object at its centre, so the place's own position is the
            // target and no grab offset is needed.
            run.Host.Drag(Find(run, c.Object).Position2D, Find(run, c.Place).Position2D, 12);
            run.Host.StepSeconds(c.Seconds);
            Assert.True(Find(run, c.Object).GetComponent<PickupObject>()!.IsPlacedCorrect, $"{c.Object} did not take its place");
            Assert.True(c.Shows(run));
        }
        Assert.Empty(run.Host.Log.Errors);
    }

    [Theory]
    [InlineData("level01", "Level/Mug", "Level/MugPlace", "Level/Mug/Steam")]
    [InlineData("level09", "Level/Objects/Lamp", "Level/Places/LampSpot", "Level/Objects/Lamp/Light")]
    public void Taken_away_and_put_down_elsewhere_the_reaction_ends(string level, string obj, string place, string shown)
    {
        using var run = LevelRun.Load($"scenes/levels/{level}.scene.json");
        run.Host.Step(2);
        run.Host.Drag(Find(run, obj).Position2D, Find(run, place).Position2D, 12);
        run.Host.StepSeconds(0.6f);
        Assert.True(Find(run, shown).ActiveInHierarchy);

        // Find reads the position again, so this drag starts where the object now stands, on its
        // place.
        run.Host.Drag(Find(run, obj).Position2D, new Vector2(0, -2.5f), 12);
        run.Host.StepSeconds(0.6f);
        Assert.False(Find(run, shown).ActiveInHierarchy);
    }

    [Fact]
    public void A_rule_on_the_win_runs_once_when_the_level_is_won()
    {
        using var run = LevelRun.Load("scenes/levels/level01.scene.json");
        var log = new List<(string Name, int Frame)>();
        var rule = run.Scene.CreateObject("WinRule");
        // Kept inactive until the condition, the controller and its operation are all wired, then
        // switched on as a whole before the level is solved.
        rule.SetActive(false);
        var won = rule.AddComponent<OnWinCondition>();
        won.nextLevel = run.NextLevel;
        var cheer = run.Scene.CreateObject("Cheer").AddComponent<Journal>();
        cheer.entries = log;
        var controller = rule.AddComponent<ConditionalController>();
        controller.conditionsCollections = [new ConditionsCollection { conditions = [won] }];
        controller.operations = [cheer];
        rule.SetActive(true);

        run.Solve();
        run.Host.StepUntil(() => run.NextLevel.IsWon, 120);
        // The extra frames give a rule that fires repeatedly time to add a second entry, which the
        // exact comparison below would catch.
        run.Host.Step(5);

        Assert.Equal(["Cheer"], log.Names());
    }
}
