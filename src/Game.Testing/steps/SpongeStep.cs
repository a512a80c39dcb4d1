namespace PutAway.Game.Testing;

/// <summary>
/// The sponge's rule is no goal of its own, but its place opens only when the bottles stand together: asked
/// for a move, it carries the second bottle to just right of the first, so that a row closes up around them.
/// The solver waits while the bottles are being measured.
/// </summary>
public sealed class SpongeStep : SolvingStep<Sponge>
{
    public override bool IsDone(Sponge s, SolverContext context) => true;

    public override bool IsBusy(Sponge s) => s.IsChecking;

    public override SolverMove? NextMove(Sponge s, SolverContext context)
    {
        if (s.IsPlaceOpen || s.IsChecking || !s.bottle1.Exists() || !s.bottle2.Exists()) return null;
        var first = s.bottle1.Owner.Position2D;
        var side = Math.Max(s.bottle1.XSize / 2f, 0.1f);
        return Drags.ToPoint(s.bottle2, new Vector2(first.X + side, s.bottle2.Owner.Position2D.Y), $"beside {s.bottle1.Owner.Name}", context);
    }

    public override string WhyStuck(Sponge s, SolverContext context) => "the bottles do not stand together";
}
