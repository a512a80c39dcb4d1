/*
 * Runs a small animation state machine inside a test host and checks which state it is in after
 * each step. Make writes the controller and its two clips as files, builds an object with a
 * Receiver and an AnimationController, and hands all three back. Tests then set parameters, step
 * the host and read the state, since transitions are taken while stepping. The last test only
 * loads a faulty controller file.
 */
namespace PutAway.Engine.Tests.Animation;

public class AnimationControllerTests
{
    /// <summary>
    /// Go leads to B from any state, and B returns to A only by reaching its end. A and Open swap
    /// on the Opened bool alone, and Open has no clip to play.
    /// </summary>
    private const string Controller = """
    {
      "parameters": [
        { "name": "Go", "type": "trigger" },
        { "name": "Opened", "type": "bool" }
      ],
      "defaultState": "A",
      "states": [
        { "name": "A", "clip": "anim/idle.clip.json" },
        { "name": "B", "clip": "anim/once.clip.json", "speed": 2 },
        { "name": "Open" }
      ],
      "transitions": [
        { "from": "any", "to": "B", "conditions": [{ "trigger": "Go" }] },
        { "from": "B", "to": "A", "exitTime": 1 },
        { "from": "A", "to": "Open", "conditions": [{ "bool": "Opened", "equals": true }] },
        { "from": "Open", "to": "A", "conditions": [{ "bool": "Opened", "equals": false }] }
      ]
    }
    """;

    private const string Idle = """{ "length": 1, "loop": true, "curves": [{ "path": "", "property": "scale.x", "keys": [[0, 1], [1, 1]] }] }""";
    /// <summary>
    /// The event sits exactly on the clip's last moment, which is also when B's exit time is
    /// reached, so the two compete in one step.
    /// </summary>
    private const string Once = """{ "length": 1, "events": [{ "time": 1, "function": "Mark", "string": "B end" }] }""";

    /// <summary>
    /// The caller owns the returned TempAssets and has to dispose it. The two locals are filled
    /// inside the scene callback, so LoadScene must run that callback before it returns.
    /// </summary>
    private static (TempAssets, AnimationController, Receiver) Make()
    {
        var assets = new TempAssets(("anim/cup.controller.json", Controller), ("anim/idle.clip.json", Idle), ("anim/once.clip.json", Once));
        AnimationController animator = null!;
        Receiver receiver = null!;
        assets.Host.LoadScene("t", s =>
        {
            var o = s.CreateObject("Cup");
            receiver = o.AddComponent<Receiver>();
            animator = o.AddComponent<AnimationController>();
            animator.controller = assets.Host.Runtime.Assets.Load<AnimationControllerAsset>("anim/cup.controller.json");
        });
        return (assets, animator, receiver);
    }

    [Fact]
    public void A_trigger_moves_the_machine_from_A_to_B_and_is_consumed_by_that_transition()
    {
        var (assets, animator, receiver) = Make();
        using (assets)
        {
            assets.Host.Step(3);
            Assert.True(animator.IsInState("A"));

            animator.SetTrigger("Go");
            assets.Host.Step();
            Assert.Equal("B", animator.CurrentStateName);

            // B plays at double speed, ends, then leaves on its exit time; without the trigger nothing brings it back.
            assets.Host.StepSeconds(1.5f);
            Assert.True(animator.IsInState("A"));
            // At speed 2 the one-second clip lasts half a second, so 1.5 seconds is ample. One
            // call proves that the event was neither lost on leaving B nor repeated.
            Assert.Single(receiver.Calls, c => c.StartsWith("B end"));
        }
    }

    [Fact]
    public void Bools_set_by_hashed_id_drive_transitions_and_read_back()
    {
        var (assets, animator, _) = Make();
        using (assets)
        {
            // Writing by hash and reading by name, then the reverse, shows that both address the
            // same parameter.
            var opened = AnimationController.StringToHash("Opened");
            animator.SetBool(opened, true);
            assets.Host.Step();
            Assert.True(animator.GetBool("Opened"));
            Assert.True(animator.IsInState("Open"));

            animator.SetBool("Opened", false);
            assets.Host.Step();
            Assert.False(animator.GetBool(opened));
            Assert.True(animator.IsInState("A"));
        }
    }

    [Fact]
    public void Disabling_returns_to_the_default_state_and_unknown_parameters_are_reported()
    {
        var (assets, animator, _) = Make();
        using (assets)
        {
            animator.SetBool("Opened", true);
            assets.Host.Step();
            Assert.True(animator.IsInState("Open"));
            // No step runs between these calls and the checks, so the reset has to happen in the
            // switching itself. Opened must be cleared too, or the next step would move A straight
            // back to Open.
            animator.Owner.SetActive(false);
            animator.Owner.SetActive(true);
            Assert.True(animator.IsInState("A"));
            Assert.False(animator.GetBool("Opened"));

            animator.SetTrigger("Nope");
            // Go exists, but as a trigger, so setting it as a bool is reported like a missing name
            // and does not throw.
            animator.SetBool("Go", true);
            Assert.True(assets.Host.Log.Contains("no trigger parameter 'Nope'"));
            Assert.True(assets.Host.Log.Contains("no bool parameter 'Go'"));
        }
    }

    [Fact]
    public void A_controller_file_with_an_unknown_state_is_rejected_naming_the_file()
    {
        // Z is the target of a transition but is not among the states, and the message must name
        // both it and the file.
        using var assets = new TempAssets(("anim/bad.controller.json", """{ "states": [{ "name": "A" }], "transitions": [{ "from": "A", "to": "Z" }] }"""));
        var ex = Assert.Throws<InvalidDataException>(() => assets.Host.Runtime.Assets.Load<AnimationControllerAsset>("anim/bad.controller.json"));
        Assert.Contains("anim/bad.controller.json", ex.Message);
        Assert.Contains("'Z'", ex.Message);
    }
}
