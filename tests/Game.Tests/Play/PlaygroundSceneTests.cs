/*
 * Plays the playground scene file from start to finish with pointer drags, so the wiring in the
 * scene data is tested along with the components. Each test opens its own host through Open, finds
 * objects by their path in the scene and drags them with DragTo. Results are read from the status
 * text, from active flags and from positions, and each test ends by requiring an empty error log.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Play;

public class PlaygroundSceneTests
{
    private const string ScenePath = "scenes/playground/playground.scene.json";

    /// <summary>
    /// Registers the game assembly before loading, because the scene is requested by its relative
    /// path, then runs one step so tests begin after a first frame. The caller owns the host and
    /// must dispose it.
    /// </summary>
    private static TestHost Open()
    {
        var host = new TestHost();
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(PickupObject).Assembly);
        host.LoadScene(ScenePath);
        host.Step();
        return host;
    }

    private static T Get<T>(TestHost host, string path) where T : class =>
        host.ActiveScene.Find(path)!.GetComponent<T>()!;

    /// <summary>
    /// Both positions are read at the moment of the call, so an object that has moved since loading
    /// is still pressed at its centre.
    /// </summary>
    private static void DragTo(TestHost host, string obj, string place)
    {
        var from = host.ActiveScene.Find(obj)!.Position2D;
        host.Drag(from, host.ActiveScene.Find(place)!.Position2D, 8);
    }

    [Fact]
    public void Playground_is_solved_through_the_pointer_and_says_so()
    {
        using var host = Open();
        var status = Get<UiText>(host, "Canvas/Status");
        var jarSlot = host.ActiveScene.Find("Level/JarSlot")!;
        Assert.False(jarSlot.ActiveSelf);

        DragTo(host, "Level/Cup", "Level/CupSlot");
        DragTo(host, "Level/Book", "Level/BookSlot");
        // The jar's slot becomes active only after the cup and the book are placed, so the jar has
        // to be dragged after them.
        Assert.True(jarSlot.ActiveSelf);
        DragTo(host, "Level/Jar", "Level/JarSlot");
        DragTo(host, "Level/Apple1", "Level/Basket");
        // One apple in the basket is not enough; the text must stay empty until the second one
        // arrives.
        Assert.Equal("", status.text);
        DragTo(host, "Level/Apple2", "Level/Basket");

        host.StepUntil(() => status.text == "Solved!", 60);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Playground_stack_throws_out_onto_the_floor_and_the_bowl_catches_a_falling_ball()
    {
        using var host = Open();
        var stack = Get<CorrectPositionCollectionStack>(host, "Level/Plates");
        for (var i = 1; i <= 4; i++)
        {
            DragTo(host, "Level/Plate" + i, "Level/Plates");
            host.StepSeconds(0.3f);
        }
        // The fourth plate exceeds what the stack keeps: three remain, and the one thrown out is
        // Plate1, the first put in.
        Assert.Equal(3, stack.CurrentObjects.Count);
        var thrown = host.ActiveScene.Find("Level/Plate1")!;
        Assert.DoesNotContain(thrown.GetComponent<PickupObject>()!, stack.CurrentObjects);
        host.StepSeconds(1.5f);
        Assert.True(thrown.Position.Y < 0);

        // Dropped above the bowl, out of its reach, the ball falls and the bowl's trigger catches it.
        var ball = host.ActiveScene.Find("Level/Ball")!;
        host.Drag(ball.Position2D, new Vector2(0.6f, 2.5f), 8);
        Assert.False(ball.GetComponent<PickupObject>()!.IsPlacedCorrect);
        host.StepUntil(() => ball.GetComponent<PickupObject>()!.IsPlacedCorrect, 120);
        Assert.InRange(ball.Position.Y, 0.3f, 1.2f);
        Assert.Empty(host.Log.Errors);
    }
}
