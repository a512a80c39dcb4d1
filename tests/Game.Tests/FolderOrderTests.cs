/*
 * Holds the game's source folders to the order in their README: a file may name types of its own
 * folder or of earlier ones, but not of later ones. One test checks the real sources; the others
 * compile a small made-up Probe class along with the game and check what FolderOrderCheck reports
 * for it.
 */
namespace PutAway.Game.Tests;

public class FolderOrderTests
{
    /// <summary>
    /// Reading the README and compiling the game is slow, so the tests share one check, built when
    /// first used.
    /// </summary>
    private static readonly Lazy<FolderOrderCheck> Check = new(() => new FolderOrderCheck(GameSources.Game));

    [Fact]
    public void No_game_file_names_a_type_of_a_folder_after_its_own()
    {
        var problems = Check.Value.Problems();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("public NextLevel? Level;", "NextLevel")]                            // a field type
    [InlineData("public string Name => NextLevel.LevelName;", "NextLevel")]          // a static member
    [InlineData("public bool Any(Component c) => c.GetComponent<TipsSystem>() != null;", "TipsSystem")]
    [InlineData("public bool Open => LevelMenuController.ShowAnimation;", "LevelMenuController")]
    public void A_new_back_edge_is_reported_with_both_files(string member, string type)
    {
        // The path only sets which folder the text counts for; no file is written. Core comes
        // before the folders of the named types, so each row must give a problem.
        var problems = Check.Value.Problems(("core/Probe.cs", $"namespace PutAway.Game; public sealed class Probe {{ {member} }}"));

        // The third and fourth rows reach the type through a type argument and a static member,
        // and still give one problem, because each type counts once per file.
        var problem = Assert.Single(problems);
        Assert.StartsWith("src/Game/core/Probe.cs (core) names " + type + " of src/Game/", problem);
    }

    [Theory]
    [InlineData("core/Probe.cs", "public int Analytics => 1; public int Read() => Analytics;")] // a member of the same name as a later type
    [InlineData("flow/Probe.cs", "public SavedValue<int>? Value; public PickupObject? Cup;")]   // earlier folders
    public void Names_of_earlier_folders_and_look_alike_members_are_allowed(string path, string member)
    {
        // The Analytics row passes because the name resolves to Probe's own property; a search by
        // text would have reported it.
        Assert.Empty(Check.Value.Problems((path, $"namespace PutAway.Game; public sealed class Probe {{ {member} }}")));
    }

    [Fact]
    public void A_folder_missing_from_the_order_is_reported()
    {
        var problems = Check.Value.Problems(("sorting/Probe.cs", "namespace PutAway.Game; public sealed class Probe { }"));

        // A folder without a rank cannot be compared with others, so its files are left out of the
        // type check and this line is the only problem.
        Assert.Equal(["src/Game/sorting/ is not in the folder order of src/Game/README.md"], problems);
    }
}
