namespace PutAway.Engine;

/// <summary>
/// Shortcuts to the current runtime's <see cref="TweenService"/> (<see cref="GameRuntime.Current"/>), for
/// value tweens, delayed calls and sequences.
/// </summary>
public static class Tweens
{
    /// <inheritdoc cref="TweenService.To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        GameRuntime.Current.Tweens.To(getter, setter, endValue, duration);

    /// <inheritdoc cref="TweenService.To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        GameRuntime.Current.Tweens.To(getter, setter, endValue, duration);

    /// <inheritdoc cref="TweenService.To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        GameRuntime.Current.Tweens.To(getter, setter, endValue, duration);

    /// <inheritdoc cref="TweenService.To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        GameRuntime.Current.Tweens.To(getter, setter, endValue, duration);

    /// <inheritdoc cref="TweenService.DelayedCall"/>
    public static Tween DelayedCall(float seconds, Action callback) => GameRuntime.Current.Tweens.DelayedCall(seconds, callback);

    /// <inheritdoc cref="TweenService.Sequence"/>
    public static Sequence Sequence() => GameRuntime.Current.Tweens.Sequence();

    /// <inheritdoc cref="TweenService.KillTweensOf"/>
    public static int KillTweensOf(EngineObject target, bool complete = false) =>
        GameRuntime.Current.Tweens.KillTweensOf(target, complete);
}
