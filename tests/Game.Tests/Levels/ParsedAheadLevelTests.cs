/*
 * Loads the same build index twice, in separate hosts, once directly and once after ParseAheadOf,
 * and compares the two scenes as text. Load also reports whether the parsed document was really
 * used, since a silent fall back to reading the file would give equal text and prove nothing.
 * Describe and Value write the text.
 */
using System.Reflection;
using System.Text;
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Levels;

/// <summary>A level whose files were parsed ahead on a worker comes up exactly as one read in the frame.</summary>
public class ParsedAheadLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(15)]
    public void Level_parsed_ahead_is_the_level_read_directly(int buildIndex)
    {
        var direct = Load(buildIndex, parseAhead: false, out _);
        var ahead = Load(buildIndex, parseAhead: true, out var took);

        // Guards against two equal but empty descriptions: the text must show an enabled NextLevel
        // with a level config.
        Assert.Contains("NextLevel True levelConfig=levels/", direct);
        Assert.True(took, "the load read the file itself instead of taking the parsed document");
        Assert.Equal(direct, ahead);
    }

    private static string Load(int buildIndex, bool parseAhead, out bool took)
    {
        using var host = new TestHost();
        LevelManagers.Load(host);
        var scenes = host.Runtime.Scenes;
        var path = scenes.Build[buildIndex].Path;
        if (parseAhead) scenes.ParseAheadOf(buildIndex).GetAwaiter().GetResult();
        // The document must be held before the load and gone after it; together these show that
        // the load took it.
        took = parseAhead && scenes.SceneFiles.Prefetch.Holds(path);
        var scene = host.LoadScene(buildIndex);
        took &= !scenes.SceneFiles.Prefetch.Holds(path);
        host.Step(2);
        return Describe(scene);
    }

    // Every object with its place and state, and every component with its configuration fields.
    private static string Describe(Scene scene)
    {
        var sb = new StringBuilder();
        void Walk(SceneObject o)
        {
            sb.Append(o.Path).Append(' ').Append(o.ActiveSelf).Append(' ').Append(o.Layer).Append(' ')
                .Append(o.LocalPosition).Append(o.LocalRotation).Append(o.LocalScale).Append('\n');
            foreach (var c in o.Components)
            {
                sb.Append("  ").Append(c.GetType().Name).Append(' ').Append(c.Enabled);
                // Only public instance fields are compared, inherited ones included; private state
                // is not.
                foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    sb.Append(' ').Append(f.Name).Append('=').Append(Value(f.GetValue(c)));
                sb.Append('\n');
            }
            foreach (var child in o.Children) Walk(child);
        }
        foreach (var root in scene.RootObjects) Walk(root);
        return sb.ToString();
    }

    /// <summary>
    /// The two loads build separate instances, so references are written as paths or names. Strings
    /// are kept out of the sequence case, which would split them into characters.
    /// </summary>
    private static string Value(object? v) => v switch
    {
        null => "null",
        SceneObject o => o.Path,
        Component c => c.Owner.Path + ":" + c.GetType().Name,
        Asset a => a.AssetPath ?? a.Name ?? "",
        System.Collections.IEnumerable e and not string => "[" + string.Join(",", e.Cast<object?>().Select(Value)) + "]",
        _ => v.ToString() ?? "",
    };
}
