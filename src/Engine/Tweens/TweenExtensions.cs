namespace PutAway.Engine;

/// <summary>Chained settings of a <see cref="Tween"/> or <see cref="Sequence"/>; each returns the same handle.</summary>
public static class TweenExtensions
{
    /// <summary>The easing curve (the service's default ease otherwise; sequences default to linear).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween._ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the delay has run out.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween._delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>
    /// Plays <paramref name="count"/> loops (−1: endless, never completes). Restart plays each loop from the
    /// start value; Yoyo alternates direction.
    /// </summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween._loops = count < 0 ? -1 : Math.Max(1, count);
        tween._loopType = type;
        return tween;
    }

    /// <summary>Runs once when the tween reaches its end; never on a plain kill. Exceptions are logged.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween._onComplete = callback;
        return tween;
    }

    /// <summary>Runs every frame the tween writes its value. Exceptions are logged.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween._onUpdate = callback;
        return tween;
    }

    /// <summary>Ties the tween to an object: it is killed silently when the object dies, and KillTweensOf finds it.</summary>
    public static T SetTarget<T>(this T tween, EngineObject target) where T : Tween
    {
        tween._target = target;
        return tween;
    }
}
