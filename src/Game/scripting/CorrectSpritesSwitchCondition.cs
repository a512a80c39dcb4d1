/*
 * Listens to each switch from first enable and compares all of them on any change, pairing switch
 * and state by index. The first mismatch reports false, and true needs every pair to agree.
 */
namespace PutAway.Game;

/// <summary>On every switch: whether each sprite switch shows its state of <see cref="correctStates"/> (the lists run in parallel).</summary>
public sealed class CorrectSpritesSwitchCondition : Condition, ISceneChecked
{
    public SpriteSwitchOperation[] switchOperations = [];
    public int[] correctStates = [];

    protected override void OnFirstEnabled()
    {
        foreach (var op in switchOperations) op?.OnChange.AddListener(Check);
    }

    private void Check()
    {
        // Keeps the loop from reading past the shorter list: three switches with two states report
        // false, while surplus states are ignored.
        if (correctStates.Length < switchOperations.Length) { SetDone(false); return; }
        for (var i = 0; i < switchOperations.Length; i++)
            if (switchOperations[i].CurrentState != correctStates[i]) { SetDone(false); return; }
        SetDone(true);
    }

    public void CheckScene(SceneCheck check)
    {
        ScriptChecks.Entries(check, this, nameof(switchOperations), switchOperations);
        if (correctStates.Length < switchOperations.Length)
            throw check.Fail(this, nameof(correctStates), $"needs a state for each of the {switchOperations.Length} switch operations, found {correctStates.Length}");
    }
}
