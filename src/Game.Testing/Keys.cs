namespace PutAway.Game.Testing;

/// <summary>Key presses for the solver's keyboard steps, fed as the keyboard would.</summary>
public static class Keys
{
    /// <summary>Presses and lets go of <paramref name="button"/>, a frame each.</summary>
    public static IEnumerator<Wait> Tap(GameRuntime runtime, GameButton button)
    {
        runtime.Input.Feed.ButtonDown(button);
        yield return Wait.NextFrame;
        runtime.Input.Feed.ButtonUp(button);
        yield return Wait.NextFrame;
    }

    /// <summary>Holds <paramref name="button"/> for as many frames as carrying covers <paramref name="distance"/> world units, then lets go.</summary>
    public static IEnumerator<Wait> HoldFor(GameRuntime runtime, GameButton button, float distance, KeyboardPlay keys)
    {
        var frames = (int)MathF.Round(MathF.Abs(distance) / (keys.carrySpeed * runtime.Time.DeltaTime));
        if (frames == 0) yield break;
        runtime.Input.Feed.ButtonDown(button);
        for (var f = 0; f < frames; f++) yield return Wait.NextFrame;
        runtime.Input.Feed.ButtonUp(button);
        yield return Wait.NextFrame;
    }

    /// <summary>Moves the carried or held thing by <paramref name="way"/> with the arrows, along x first, then y.</summary>
    public static IEnumerator<Wait> Carry(GameRuntime runtime, Vector2 way, KeyboardPlay keys)
    {
        for (var h = HoldFor(runtime, way.X > 0 ? GameButton.Right : GameButton.Left, way.X, keys); h.MoveNext();) yield return h.Current;
        for (var h = HoldFor(runtime, way.Y > 0 ? GameButton.Up : GameButton.Down, way.Y, keys); h.MoveNext();) yield return h.Current;
    }

    /// <summary>Tabs until the ring is on <paramref name="target"/>; fails the context when it never gets there.</summary>
    public static IEnumerator<Wait> Focus(Component target, KeyboardPlay keys, SolverContext context)
    {
        for (var i = 0; keys.FocusedComponent != target; i++)
        {
            if (i > 64)
            {
                context.Fail($"Tab never puts the ring on {target.Owner.Name}");
                yield break;
            }
            for (var tap = Tap(target.Runtime, GameButton.Next); tap.MoveNext();) yield return tap.Current;
        }
    }

    /// <summary>Presses <paramref name="button"/> on the focused mechanic and waits until its gesture is made.</summary>
    public static IEnumerator<Wait> Work(GameRuntime runtime, GameButton button, KeyboardPlay keys)
    {
        for (var tap = Tap(runtime, button); tap.MoveNext();) yield return tap.Current;
        while (keys.IsPlayingGesture) yield return Wait.NextFrame;
        yield return Wait.NextFrame;
    }

    /// <summary>Tabs to <paramref name="target"/> and presses Enter on it once, waiting for its tap.</summary>
    public static IEnumerator<Wait> TapMechanic(Component target, SolverContext context)
    {
        if (Play(context) is not { } keys) yield break;
        for (var f = Focus(target, keys, context); f.MoveNext();) yield return f.Current;
        if (context.Failure != null) yield break;
        for (var w = Work(target.Runtime, GameButton.Confirm, keys); w.MoveNext();) yield return w.Current;
    }

    /// <summary>
    /// Tabs to <paramref name="target"/>, then presses the key <paramref name="next"/> names, one at a time, until
    /// <paramref name="done"/>; fails the context after <paramref name="maxPresses"/>.
    /// </summary>
    public static IEnumerator<Wait> PressUntil(Component target, Func<GameButton> next, Func<bool> done, int maxPresses, SolverContext context)
    {
        if (Play(context) is not { } keys) yield break;
        for (var f = Focus(target, keys, context); f.MoveNext();) yield return f.Current;
        for (var i = 0; i < maxPresses && context.Failure == null && !done(); i++)
            for (var w = Work(target.Runtime, next(), keys); w.MoveNext();) yield return w.Current;
        if (context.Failure == null && !done()) context.Fail($"{maxPresses} presses of the arrows never brought {target.Owner.Name} where it belongs");
    }

    /// <summary>The game's keyboard play; fails the context when there is none.</summary>
    public static KeyboardPlay? Play(SolverContext context)
    {
        if (KeyboardPlay.Instance is { } keys) return keys;
        context.Fail("the game has no keyboard play");
        return null;
    }
}
