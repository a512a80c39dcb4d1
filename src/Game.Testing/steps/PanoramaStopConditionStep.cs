namespace PutAway.Game.Testing;

/// <summary>Scrolls the panorama the short way round to the nearest of the condition's own stops and lets go.</summary>
public sealed class PanoramaStopConditionStep : SolvingStep<PanoramaStopCondition>
{
    public override bool IsDone(PanoramaStopCondition c, SolverContext context) => c.Holds();

    public override SolverMove? NextMove(PanoramaStopCondition c, SolverContext context)
    {
        if (c.Holds() || !c.panorama.Exists() || c.stops.Length == 0 || c.panorama.sensitivity == 0) return null;
        var p = c.panorama;
        static float Short(float d) => d - MathF.Round(d);
        var stop = c.stops.MinBy(s => MathF.Abs(Short(s - p.ScrollPosition)));
        var dx = Short(stop - p.ScrollPosition) / p.sensitivity;
        // A long scroll is two swipes, so that each stays on screen.
        dx = Math.Clamp(dx, -2.5f, 2.5f);
        return new SolverMove($"scroll {p.Owner.Name} to {stop}", Drags.Swipe(p, dx, context));
    }

    public override string WhyStuck(PanoramaStopCondition c, SolverContext context) =>
        $"{c.panorama?.Owner.Name ?? c.Owner.Name} does not settle on a stop of {c.Owner.Name}";
}
