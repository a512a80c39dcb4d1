namespace PutAway.Game.Testing;

/// <summary>
/// Puts a pickup object onto the same place <see cref="PickupObjectStep"/> would choose, with the keys only:
/// Tab until the ring is on it, Enter, the arrows towards the place (the snap finishes the way), Enter.
/// </summary>
public sealed class KeyboardPickupObjectStep : SolvingStep<PickupObject>
{
    private readonly PickupObjectStep _mouse = new();

    public override bool IsDone(PickupObject o, SolverContext context) => _mouse.IsDone(o, context);

    public override bool IsBusy(PickupObject o) => _mouse.IsBusy(o);

    public override string WhyStuck(PickupObject o, SolverContext context) => _mouse.WhyStuck(o, context);

    public override SolverMove? NextMove(PickupObject o, SolverContext context)
    {
        if (o.IsPlacedCorrect || !o.Owner.ActiveInHierarchy) return null;
        if (o.canBlockInteractable && o.blockInteractable) return null;
        if (PickupObjectStep.ChoosePlace(o) is not { } place) return null;
        return new SolverMove($"{o.Owner.Name} -> {place.Owner.Name} (keys)", Carry(o, place, context));
    }

    private static IEnumerator<Wait> Carry(PickupObject o, CorrectPosition place, SolverContext context)
    {
        var runtime = o.Runtime;
        var keys = KeyboardPlay.Instance;
        if (keys == null)
        {
            context.Fail("the game has no keyboard play");
            yield break;
        }
        for (var i = 0; keys.Focused != o; i++)
        {
            if (i > 64)
            {
                context.Fail($"Tab never puts the ring on {o.Owner.Name}");
                yield break;
            }
            for (var tap = Tap(runtime, GameButton.Next); tap.MoveNext();) yield return tap.Current;
        }
        for (var tap = Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
        if (!o.IsPickedUp)
        {
            context.Fail($"Enter did not take {o.Owner.Name}");
            yield break;
        }
        // Along x, then along y, each held for as long as the carry takes to cover the way.
        foreach (var horizontal in new[] { true, false })
        {
            var way = place.Position - o.Owner.Position2D;
            var distance = horizontal ? way.X : way.Y;
            var frames = (int)MathF.Round(MathF.Abs(distance) / (keys.carrySpeed * runtime.Time.DeltaTime));
            if (frames == 0) continue;
            var button = horizontal ? distance > 0 ? GameButton.Right : GameButton.Left : distance > 0 ? GameButton.Up : GameButton.Down;
            runtime.Input.Feed.ButtonDown(button);
            for (var f = 0; f < frames; f++) yield return Wait.NextFrame;
            runtime.Input.Feed.ButtonUp(button);
            yield return Wait.NextFrame;
        }
        yield return Wait.NextFrame;
        for (var tap = Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
    }

    private static IEnumerator<Wait> Tap(GameRuntime runtime, GameButton button)
    {
        runtime.Input.Feed.ButtonDown(button);
        yield return Wait.NextFrame;
        runtime.Input.Feed.ButtonUp(button);
        yield return Wait.NextFrame;
    }
}
