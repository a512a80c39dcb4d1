namespace PutAway.Game;

/// <summary>
/// Destroys its whole object <see cref="delay"/> seconds of game time after it is created. Routines end while
/// an object is inactive, so the wait is taken up again when the object comes back (at once if it is over).
/// </summary>
public sealed class DestroyDelay : Component
{
    public float delay = 1f;

    private double _deadline;
    private Routine? _wait;

    protected override void OnCreated()
    {
        _deadline = Runtime.Time.TimeSinceStart + delay;
        _wait = StartRoutine(DestroyAtDeadline());
    }

    protected override void OnEnabled()
    {
        if (_wait is { IsRunning: true }) return;
        if (Runtime.Time.TimeSinceStart >= _deadline) Destroy();
        else _wait = StartRoutine(DestroyAtDeadline());
    }

    /// <summary>Destroys the component's whole scene object (not only the component).</summary>
    public new void Destroy() => Owner.Destroy();

    private IEnumerator<Wait> DestroyAtDeadline()
    {
        yield return Wait.Seconds((float)(_deadline - Runtime.Time.TimeSinceStart));
        Destroy();
    }
}
