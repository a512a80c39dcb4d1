namespace PutAway.Bench;

/// <summary>Runs one endless routine from its start hook, alternating frame and time waits.</summary>
public sealed class Ticker : Component
{
    public int ticks;

    protected internal override void OnStart() => StartRoutine(Loop());

    private IEnumerator<Wait> Loop()
    {
        while (true)
        {
            ticks++;
            yield return ticks % 2 == 0 ? Wait.NextFrame : Wait.Seconds(0.01f);
        }
    }
}
