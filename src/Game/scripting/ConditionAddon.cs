namespace PutAway.Game;

/// <summary>
/// An addon that acts each time its <see cref="condition"/> reports true (after the condition's own
/// inversion) and ignores false reports: it never undoes what it did.
/// </summary>
public abstract class ConditionAddon : Addon, ISceneChecked
{
    public Condition? condition;

    private bool _listening;

    public override void Init()
    {
        if (_listening || condition == null) return;
        _listening = true;
        condition.OnOperation.AddListener(done =>
        {
            if (done) OnDone();
        });
    }

    protected abstract void OnDone();

    public virtual void CheckScene(SceneCheck check)
    {
        ScriptChecks.Set(check, this, nameof(condition), condition);
        ScriptChecks.Listed(check, this, nameof(condition), condition);
    }
}
