namespace PutAway.Game.Testing;

/// <summary>
/// Scrolls the panorama the short way round to the nearest of the condition's own stops and lets go: with the
/// pointer, or with the keys (Tab to the panorama, then an arrow a press at a time).
/// </summary>
public sealed class PanoramaStopConditionStep : SolvingStep<PanoramaStopCondition>
{
    // More presses than half a turn of the view takes.
    private const int MaxPresses = 40;

    public override bool IsDone(PanoramaStopCondition c, SolverContext context) => c.Holds();

    public override SolverMove? NextMove(PanoramaStopCondition c, SolverContext context)
    {
        if (c.Holds() || !c.panorama.Exists() || c.stops.Length == 0 || c.panorama.sensitivity == 0) return null;
        var p = c.panorama;
        static float Short(float d) => d - MathF.Round(d);
        var stop = c.stops.MinBy(s => MathF.Abs(Short(s - p.ScrollPosition)));
        if (context.Steps.UsesKeys) return new SolverMove($"scroll {p.Owner.Name} to {stop} (keys)", Press(c, stop, context));
        var dx = Short(stop - p.ScrollPosition) / p.sensitivity;
        // A long scroll is two swipes, so that each stays on screen.
        dx = Math.Clamp(dx, -2.5f, 2.5f);
        return new SolverMove($"scroll {p.Owner.Name} to {stop}", Drags.Swipe(p, dx, context));
    }

    private static IEnumerator<Wait> Press(PanoramaStopCondition c, float stop, SolverContext context)
    {
        if (Keys.Play(context) is not { } play) yield break;
        var p = c.panorama!;
        for (var f = Keys.Focus(p, play, context); f.MoveNext();) yield return f.Current;
        for (var i = 0; i < MaxPresses && context.Failure == null && !c.Holds(); i++)
        {
            var d = stop - p.ScrollPosition;
            // A swipe to the right scrolls the picture towards higher positions, where the sensitivity is positive.
            var right = (d - MathF.Round(d)) * p.sensitivity > 0;
            for (var w = Keys.Work(p.Runtime, right ? GameButton.Right : GameButton.Left, play); w.MoveNext();) yield return w.Current;
        }
        if (!c.Holds()) context.Fail($"the arrows never brought {p.Owner.Name} to rest on {stop}");
    }

    public override string WhyStuck(PanoramaStopCondition c, SolverContext context) =>
        $"{c.panorama?.Owner.Name ?? c.Owner.Name} does not settle on a stop of {c.Owner.Name}";
}
