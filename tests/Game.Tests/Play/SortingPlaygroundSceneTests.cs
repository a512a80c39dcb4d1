/*
 * Solves the sorting playground scene with pointer drags, then reads the three status texts, one
 * for each rule, and requires an empty error log.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Play;

public class SortingPlaygroundSceneTests
{
    [Fact]
    public void Every_rule_of_the_sorting_playground_is_met_through_the_pointer_and_says_so()
    {
        using var host = new TestHost();
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(PickupObject).Assembly);
        host.LoadScene("scenes/playground/sorting.scene.json");
        host.Step();
        string Status(string name) => host.ActiveScene.Find("Canvas/" + name)!.GetComponent<UiText>()!.text;
        void DragTo(string obj, Vector2 to)
        {
            host.Drag(host.ActiveScene.Find("Level/" + obj)!.Position2D, to, 8);
            // Extra frames after the release let the scene react before the next object is
            // pressed.
            host.Step(3);
        }
        Vector2 At(string name) => host.ActiveScene.Find("Level/" + name)!.Position2D;

        DragTo("Apple1", At("LeftBasket"));
        DragTo("Ball1", At("RightBasket"));
        // The second item lands 0.3 beside the centre and must still count as being in the basket.
        DragTo("Apple2", At("LeftBasket") + new Vector2(0.3f, 0));
        DragTo("Ball2", At("RightBasket") + new Vector2(0.3f, 0));
        DragTo("Cup1", At("Rug") - new Vector2(0.5f, 0));
        DragTo("Cup2", At("Rug") + new Vector2(0.5f, 0));
        // The books go into each other's slots on purpose: the rule asks for both slots to be
        // filled, not for matching letters.
        DragTo("BookB", At("SlotA"));
        DragTo("BookA", At("SlotB"));
        host.StepSeconds(1);

        Assert.Equal("Baskets: sorted by kind!", Status("BasketsStatus"));
        Assert.Equal("Rug: only the cups!", Status("RugStatus"));
        Assert.Equal("Slots: both books in!", Status("SlotsStatus"));
        Assert.Empty(host.Log.Errors);
    }
}
