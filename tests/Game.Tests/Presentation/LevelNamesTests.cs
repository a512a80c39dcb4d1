/*
 * Loads each level asset under the levels folder and looks up its NameKey in one language's string
 * table, so a level added without a translated name fails here.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Presentation;

public class LevelNamesTests
{
    public static TheoryData<string> Languages() => new() { "en", "de", "fr" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_level_has_a_name_to_open_with_in_every_language(string language)
    {
        using var host = new TestHost();
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(LevelConfigAsset).Assembly);
        var root = host.Runtime.Assets.Root;
        var table = StringTable.Load(Path.Combine(root, "strings", language + ".json"), language + ".json", language);
        // Keys are collected instead of asserted one by one, so a failure lists all the missing
        // names at once.
        var missing = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(root, "levels"), "*.asset.json"))
        {
            var config = host.Runtime.Assets.Load<LevelConfigAsset>(Path.GetRelativePath(root, file));
            if (table.GetEntry(config.NameKey) is not { Value.Length: > 0 }) missing.Add(config.NameKey);
        }
        Assert.Empty(missing);
    }
}
