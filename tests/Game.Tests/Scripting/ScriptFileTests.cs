/*
 * Checks that a scene file with a faulty rule is refused while it is being read, with an error
 * that names the file, the object and the field. Scene wraps a fragment of component JSON in a
 * small scene, and Load writes it to a temporary folder, reads it with a real host and returns the
 * exception, or null when the file is accepted. The broken cases come from BrokenRules; the last
 * test shows that a delay makes a self-resetting rule acceptable.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Scripting;

public class ScriptFileTests
{
    /// <summary>
    /// Hides System.IO.File inside this class, which is why Load writes that name out in full.
    /// </summary>
    private const string File = "scenes/rule.scene.json";

    /// <summary>A click target, a second one and a rule; each case adds its components to the rule's object.</summary>
    private static string Scene(string ruleComponents, string extra = "") => $$"""
        { "objects": [
          { "name": "Button", "components": [{ "type": "BoxCollider2D" }, { "type": "OnClickCondition" }] },
          { "name": "Other", "components": [{ "type": "BoxCollider2D" }, { "type": "OnClickCondition" }] },
          { "name": "Level", "children": [{ "name": "Rule", "components": [{{ruleComponents}}] }] }{{extra}}
        ] }
        """;

    /// <summary>
    /// The component assembly must be registered before the read, or the type names in the JSON
    /// would be unknown.
    /// </summary>
    private static Exception? Load(string sceneJson)
    {
        var root = Directory.CreateTempSubdirectory("putaway-script-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            System.IO.File.WriteAllText(Path.Combine(root, File), sceneJson);
            // The host is disposed at the end of the try block, before the finally block deletes
            // the folder it reads from.
            using var host = new TestHost(assetsRoot: root);
            host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(ConditionalController).Assembly);
            return Record.Exception(() => host.Runtime.Scenes.SceneFiles.Read(File));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Left without its closing brace so that a case can append further fields and then close the
    /// object itself.
    /// </summary>
    private const string Rule = """{ "type": "ConditionalController", "conditionsCollections": [{ "conditions": ["Button"] }]""";
    private const string UnClickButton = """{ "type": "UnClickOperation", "onClickCondition": "Button" }""";

    /// <summary>
    /// Starts with a comma because it is appended to the scene's list of objects. Its rule listens
    /// to Other and un-clicks Button; paired with a rule on Button that un-clicks Other, it closes
    /// a loop across two rules.
    /// </summary>
    private const string Back = """, { "name": "Back", "components": [{ "type": "ConditionalController", "conditionsCollections": [{ "conditions": ["Other"] }], "counterOperations": [":UnClickOperation"] }, """ +
                                UnClickButton + "] }";

    /// <summary>
    /// The columns are a label, the components on the rule's object, extra scene objects, the
    /// expected field and a part of the expected message. The loop cases un-click from the counter
    /// operations: un-clicking reports false, and a false report runs that same list again.
    /// </summary>
    public static TheoryData<string, string, string, string, string> BrokenRules => new()
    {
        { "a missing object", Rule + """, "operations": ["Level/Lamp"] }""", "", "ConditionalController.operations[0]", "no object at 'Level/Lamp'" },
        { "an object without that kind", Rule + """, "operations": ["Button"] }""", "", "ConditionalController.operations[0]", "'Button' has no Operation" },
        { "a component of the wrong kind", Rule + """, "addons": ["Button:OnClickCondition"] }""", "", "ConditionalController.addons[0]", "OnClickCondition is not a Addon" },
        { "a rule whose counter operation makes it run again", Rule + """, "counterOperations": [":UnClickOperation"] }, """ + UnClickButton, "",
            "ConditionalController.counterOperations[0]", "runs this list again at once" },
        { "two rules that run each other", Rule + """, "counterOperations": [":UnClickOperation"] }, { "type": "UnClickOperation", "onClickCondition": "Other" }""", Back,
            "ConditionalController.counterOperations[0]", "'Other'" },
        { "an addon on a condition no rule lists", """{ "type": "OnDoneSetObjectActiveAddon", "condition": "Other", "target": "Button" }""", "",
            "OnDoneSetObjectActiveAddon.condition", "stands in no ConditionalController" },
        { "a timer without delays", """{ "type": "TimerCondition" }""", "", "TimerCondition.delays", "at least one delay" },
        { "a negative place in a collection", """{ "type": "CompareItemInPositionCollectionCondition", "correctPositionCollection": ":CorrectPositionCollection", "position": -1 }, { "type": "CorrectPositionCollection" }""", "",
            "CompareItemInPositionCollectionCondition.position", "counts from 0" },
    };

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void A_broken_rule_stops_the_load_naming_the_file_the_object_and_the_field(string what, string components, string extra, string field, string problem)
    {
        var ex = Assert.IsType<SceneFileException>(Load(Scene(components, extra)));
        // Comparing the three parts together with a message shows the case label and the full
        // error text when any of them differs.
        Assert.True((File, "Level/Rule", field) == (ex.File, ex.ObjectPath, ex.Field), $"{what}: {ex.Message}");
        Assert.Contains(problem, ex.Problem);
    }

    [Fact]
    public void A_delay_on_the_way_back_lets_a_rule_that_resets_itself_load()
    {
        // The same self-reset as in the broken case, but with the un-click half a second later, so
        // the list no longer runs itself again at once.
        var json = Scene(Rule + """, "counterOperations": [":UnClickOperation"] }, { "type": "UnClickOperation", "onClickCondition": "Button", "delay": 0.5 }""");
        Assert.Null(Load(json));
    }
}
