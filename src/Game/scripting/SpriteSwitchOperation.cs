/*
 * Keeps an index into the sprite list, set from startState on first enable and moved on by each
 * run, and hands the matching sprite to the pickup object. OnChange is raised by runs only, after
 * index and sprite are updated, so listeners read the new state; showing the first sprite raises
 * nothing.
 */
namespace PutAway.Game;

/// <summary>Shows the next of <see cref="sprites"/> on each run, after the last the first again.</summary>
public sealed class SpriteSwitchOperation : Operation
{
    public PickupObject? pickupObject;
    public Sprite[] sprites = [];
    public int startState;

    /// <summary>Raised after each switch.</summary>
    public Signal OnChange { get; } = new();

    public int CurrentState { get; private set; }

    protected override void OnFirstEnabled()
    {
        if (sprites.Length == 0) return;
        CurrentState = Math.Clamp(startState, 0, sprites.Length - 1);
        pickupObject?.SetSprite(sprites[CurrentState]);
    }

    protected override void OperationAction()
    {
        if (sprites.Length == 0) return;
        // The remainder wraps the index: with 3 sprites, state 2 becomes (2 + 1) % 3 = 0.
        CurrentState = (CurrentState + 1) % sprites.Length;
        pickupObject!.SetSprite(sprites[CurrentState]);
        OnChange.Raise();
    }

    internal override void AddReportsAtOnce(ScriptGraph graph, List<(Condition Condition, bool? Value)> into)
    {
        // The value is null because the watchers' result is not known beforehand; ScriptGraph.Next
        // then follows both branches.
        foreach (var watcher in graph.WatchersOf(this)) into.Add((watcher, null));
    }

    public override void CheckScene(SceneCheck check)
    {
        ScriptChecks.Set(check, this, nameof(pickupObject), pickupObject);
        if (sprites.Length == 0) throw check.Fail(this, nameof(sprites), "needs at least one sprite");
        if (startState < 0 || startState >= sprites.Length)
            throw check.Fail(this, nameof(startState), $"an index of sprites, 0 to {sprites.Length - 1}; found {startState}");
    }
}
