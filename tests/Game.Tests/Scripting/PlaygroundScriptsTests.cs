/*
 * Plays the playground scene file from start to finish and checks that each rule's visible result
 * appears. The steps share one running host and build on each other, so moving one changes the
 * starting point of those after it. Input goes through the pointer, as in real play.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Scripting;

public class PlaygroundScriptsTests
{
    [Fact]
    public void Playground_rules_answer_a_tap_a_placement_a_full_basket_the_clock_and_a_jar_event()
    {
        using var host = new TestHost();
        // Makes the game's component types known to the scene reader, so it has to come before the
        // scene is loaded.
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(PickupObject).Assembly);
        host.LoadScene("scenes/playground/playground.scene.json");
        host.Step();
        SceneObject Find(string path) => host.ActiveScene.Find(path)!;
        // Positions are read at the moment of the drag, so the cup is picked up from wherever the
        // previous step left it.
        void DragTo(string obj, string place) => host.Drag(Find(obj).Position2D, Find(place).Position2D, 8);

        host.Press(Find("Level/Lamp").Position2D);
        host.Step();
        host.Release();
        host.Step();
        Assert.True(Find("Level/LampGlow").ActiveSelf);
        Assert.True(Find("Level/Lamp").GetComponent<SoundSource>()!.IsPlaying);
        host.StepSeconds(1.6f);
        Assert.False(Find("Level/LampGlow").ActiveSelf);

        DragTo("Level/Cup", "Level/CupSlot");
        host.Step();
        Assert.True(Find("Level/CupSparkle").ActiveSelf);
        DragTo("Level/Cup", "Level/Rug");
        host.Step();
        Assert.False(Find("Level/CupSparkle").ActiveSelf);

        DragTo("Level/Apple1", "Level/Basket");
        DragTo("Level/Apple2", "Level/Basket");
        // Catches the basket while it is enlarged; one second later it must be back at normal
        // size.
        host.StepSeconds(0.15f);
        Assert.True(Find("Level/Basket").LocalScale.X > 1.05f);
        host.StepSeconds(1f);
        Assert.Equal(1f, Find("Level/Basket").LocalScale.X, 0.01f);

        host.StepUntil(() => Find("Level/Twinkle").ActiveSelf, 200);

        DragTo("Level/Cup", "Level/CupSlot");
        DragTo("Level/Book", "Level/BookSlot");
        DragTo("Level/Jar", "Level/JarSlot");
        Assert.NotEqual(Color.White, Find("Level/JarSlot").GetComponent<SpriteVisual>()!.color);
        Assert.Empty(host.Log.Errors);
    }
}
