namespace PutAway.Game;

/// <summary>Reports true when the level is won.</summary>
public sealed class OnWinCondition : Condition, ILoadChecked
{
    public NextLevel? nextLevel;

    protected override void OnFirstEnabled() => nextLevel?.OnWinEvent.AddListener(() => SetDone(true));

    public void CheckOnLoad(LoadCheck check) => ScriptChecks.Set(check, this, nameof(nextLevel), nextLevel);
}
