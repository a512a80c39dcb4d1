/*
 * Nothing here takes the report back once the lamp has lit; with reverted set, the stored value is
 * false.
 */
namespace PutAway.Game;

/// <summary>Reports true when its lamp lights.</summary>
public sealed class LampCondition : Condition, ISceneChecked
{
    public Lamp? lamp;

    protected override void OnFirstEnabled() => lamp?.OnSetCorrect.AddListener(() => SetDone(true));

    public void CheckScene(SceneCheck check) => ScriptChecks.Set(check, this, nameof(lamp), lamp);
}
