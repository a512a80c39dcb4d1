/*
 * Checks how picture files are collected from a scene file on disk: the test builds a small
 * project in a temporary folder, runs the finder over it and compares the paths relative to that
 * folder.
 */
using PutAway.Desktop.Tests.Sprites;
using PutAway.Engine.Desktop.Rendering;

namespace PutAway.Desktop.Tests.Rendering;

public sealed class SceneSpriteFilesTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void Sprites_are_found_in_the_scene_and_its_templates_once_each_and_only_where_they_exist_but_not_in_other_scenes()
    {
        Directory.CreateDirectory(Path.Combine(_root.Path, "sprites"));
        Directory.CreateDirectory(Path.Combine(_root.Path, "templates"));
        foreach (var s in new[] { "a.svg", "b.png", "c.svg", "d.svg" }) _root.File(Path.Combine("sprites", s), "x");
        // The entries name one sprite twice, one with no file, one outside the root, and another
        // scene; of the sprites named here only a.svg may be found.
        _root.File("level.scene.json", """
            { "objects": [ { "sprite": "sprites/a.svg" }, { "template": "templates/t.template.json" },
              { "sprite": "sprites/a.svg" }, { "sprite": "sprites/missing.svg" }, { "sprite": "../outside.svg" },
              { "scenePath": "other.scene.json" } ] }
            """);
        // A menu names the levels its buttons open; their pictures are not the menu's.
        _root.File("other.scene.json", """{ "objects": [ { "sprite": "sprites/d.svg" } ] }""");
        // The template names itself under "again", so the search must not follow a file it has
        // already read, or it would never end. u.template.json is reached only through this one.
        _root.File(Path.Combine("templates", "t.template.json"), """
            { "sprite": "sprites/b.png", "nested": "templates/u.template.json", "again": "templates/t.template.json" }
            """);
        _root.File(Path.Combine("templates", "u.template.json"), """{ "sprite": "sprites/c.svg" }""");

        var found = SceneSpriteFiles.Find(_root.Path, "level.scene.json").Select(f => Path.GetRelativePath(_root.Path, f)).Order();

        Assert.Equal(["sprites/a.svg", "sprites/b.png", "sprites/c.svg"], found);
        Assert.Empty(SceneSpriteFiles.Find(_root.Path, "no-such.scene.json"));
    }
}
