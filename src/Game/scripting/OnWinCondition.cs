/*
 * Subscribes to the level's win signal on first enable, so each raise reports true; nothing here
 * reports false.
 */
namespace PutAway.Game;

/// <summary>Reports true when the level is won.</summary>
public sealed class OnWinCondition : Condition, ISceneChecked
{
    public NextLevel? nextLevel;

    protected override void OnFirstEnabled() => nextLevel?.OnWinEvent.AddListener(() => SetDone(true));

    public void CheckScene(SceneCheck check) => ScriptChecks.Set(check, this, nameof(nextLevel), nextLevel);
}
