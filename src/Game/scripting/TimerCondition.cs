namespace PutAway.Game;

/// <summary>Reports true after each of <see cref="delays"/> in turn, starting again at the first, for as long as its object stays active.</summary>
public sealed class TimerCondition : Condition, ISceneChecked
{
    public float[] delays = [];

    public override void Init()
    {
        if (IsInited) return;
        base.Init();
        if (delays.Length > 0) StartRoutine(Tick());
    }

    private IEnumerator<Wait> Tick()
    {
        while (true)
            foreach (var d in delays)
            {
                yield return Wait.Seconds(d);
                SetDone(true);
            }
    }

    public void CheckScene(SceneCheck check)
    {
        if (delays.Length == 0) throw check.Fail(this, nameof(delays), "needs at least one delay in seconds");
    }
}
