namespace PutAway.Game.Testing;

/// <summary>
/// Timed taps: waits until the light holds its moment open (and the last tap is far enough back), then taps.
/// A tap that comes too late is a bad tap; the level then frowns and the solver tries again. With the keys the
/// ring is put on the light first and Enter is the tap.
/// </summary>
public sealed class SprieSwitchOnCorrectFrameStep : SolvingStep<SprieSwitchOnCorrectFrame>
{
    /// <summary>Longest wait, in seconds of game time, for the light to open its moment.</summary>
    public const float MaxWait = 20f;

    public override bool IsDone(SprieSwitchOnCorrectFrame c, SolverContext context) => c.Index >= c.StatesCount;

    public override bool IsBusy(SprieSwitchOnCorrectFrame c) => c.IsFrowning;

    public override SolverMove? NextMove(SprieSwitchOnCorrectFrame c, SolverContext context)
    {
        if (c.Index >= c.StatesCount || !c.Owner.ActiveInHierarchy) return null;
        var keys = context.Steps.UsesKeys;
        return new SolverMove($"tap {c.Owner.Name} in time{(keys ? " (keys)" : "")}", Tap(c, keys, context));
    }

    public override string WhyStuck(SprieSwitchOnCorrectFrame c, SolverContext context) =>
        $"{c.Owner.Name} never lets a tap count";

    /// <summary>The timed taps one of whose frames is <paramref name="o"/> or holds it, so that a good tap shows it; or null.</summary>
    public static SprieSwitchOnCorrectFrame? Revealing(PickupObject o, SolverContext context) =>
        context.FindInScene<SprieSwitchOnCorrectFrame>().FirstOrDefault(t => t.Index < t.StatesCount && t.states.Any(s =>
            s?.Sprite is { } frame && frame.Exists() && (frame.Owner == o.Owner || o.Owner.IsChildOf(frame.Owner))));

    private static IEnumerator<Wait> Tap(SprieSwitchOnCorrectFrame c, bool keys, SolverContext context)
    {
        var play = keys ? Keys.Play(context) : null;
        if (keys && play == null) yield break;
        if (play != null)
        {
            for (var f = Keys.Focus(c, play, context); f.MoveNext();) yield return f.Current;
            if (context.Failure != null) yield break;
        }
        if (GrabPoint.Find(c) is not { } at)
        {
            context.Fail($"{c.Owner.Name} cannot be tapped: something else is picked at every point of it");
            yield break;
        }
        var time = c.Runtime.Time;
        var end = time.Time + MaxWait;
        // A moment that is already open may close before the press lands: wait for the next one to open.
        yield return Wait.Until(() => !c.allow || time.Time > end);
        yield return Wait.Until(() => c.allow || time.Time > end);
        if (!c.allow)
        {
            context.Fail($"{c.Owner.Name} did not open a moment for a tap within {MaxWait} s");
            yield break;
        }
        var before = c.Index;
        if (play != null)
        {
            // Enter goes down this frame; keyboard play presses on the light the frame after.
            for (var w = Keys.Work(c.Runtime, GameButton.Confirm, play); w.MoveNext();) yield return w.Current;
        }
        else
        {
            context.Pointer.Press(at);
            yield return Wait.NextFrame;
            context.Pointer.Release(at);
            yield return Wait.NextFrame;
        }
        if (c.Index == before && !c.IsFrowning) context.Fail($"{c.Owner.Name} did not take a tap in its moment");
    }
}
