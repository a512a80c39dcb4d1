namespace PutAway.Game;

/// <summary>
/// Does one thing to the level when run, <see cref="delay"/> seconds after the request (at once, inside the
/// request, for 0 or less). Each run is a routine on the operation's own object: runs never queue or cancel
/// each other, a pending one is dropped when the object is deactivated or destroyed, an operation on an
/// inactive object does not run, and an action that throws is logged and ends only that run.
/// </summary>
public abstract class Operation : Component, ISceneChecked
{
    public float delay;

    public bool ActsAtOnce => delay <= 0f;

    /// <summary>Starts a run. Controllers, event actions, scene buttons and animations all come here.</summary>
    public void DoOperation()
    {
        if (!IsAlive || !Owner.ActiveInHierarchy) return;
        StartRoutine(DelayedRun());
    }

    private IEnumerator<Wait> DelayedRun()
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        OperationAction();
    }

    protected abstract void OperationAction();

    /// <summary>The conditions a run acting at once makes report inside the run, with the value when it is known.</summary>
    internal virtual void AddReportsAtOnce(ScriptGraph graph, List<(Condition Condition, bool? Value)> into) { }

    public virtual void CheckScene(SceneCheck check) { }
}
