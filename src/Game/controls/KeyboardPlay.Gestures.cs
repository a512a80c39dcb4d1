namespace PutAway.Game;

public sealed partial class KeyboardPlay
{
    /// <summary>Frames a swipe or a turn takes, so that a mechanic sees a drag and not a jump.</summary>
    public const int GestureFrames = 6;

    private Component? _held;
    private Vector2 _heldFrom;
    private Routine? _gesture;

    /// <summary>The mechanic held with the arrows (a rag), if one is.</summary>
    public Component? Held => _held.OrNull();

    /// <summary>True while a tap, swipe or turn is being made for a key.</summary>
    public bool IsPlayingGesture => _gesture is { IsRunning: true };

    private static readonly GameButton[] Keys = [GameButton.Confirm, GameButton.Left, GameButton.Right, GameButton.Up, GameButton.Down];

    private void Work(IKeyboardMechanic mechanic, ButtonInput buttons)
    {
        foreach (var key in Keys)
        {
            if (!buttons.WentDown(key)) continue;
            var gesture = mechanic.OnKey(key);
            if (gesture.Kind == KeyGestureKind.None) continue;
            Play((Component)mechanic, gesture);
            return;
        }
    }

    private void Play(Component target, KeyGesture gesture)
    {
        if (GrabPoint.Find(target) is not { } grab) return;
        if (gesture.Kind == KeyGestureKind.Hold)
        {
            _held = target;
            _heldFrom = _pointer = grab;
            Runtime.Input.Feed.Press(ToScreen(grab));
            return;
        }
        _gesture = StartRoutine(gesture.Kind switch
        {
            KeyGestureKind.Tap => Tap(grab),
            KeyGestureKind.Swipe => Swipe(grab, gesture.Distance),
            _ => Turn(target, grab, gesture.Degrees),
        });
    }

    private IEnumerator<Wait> Tap(Vector2 at)
    {
        Runtime.Input.Feed.Press(ToScreen(at));
        yield return Wait.NextFrame;
        Runtime.Input.Feed.Release(ToScreen(at));
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> Swipe(Vector2 from, Vector2 distance)
    {
        var feed = Runtime.Input.Feed;
        feed.Press(ToScreen(from));
        yield return Wait.NextFrame;
        for (var i = 1; i <= GestureFrames; i++)
        {
            feed.MoveTo(ToScreen(from + distance * i / GestureFrames));
            yield return Wait.NextFrame;
        }
        feed.Release(ToScreen(from + distance));
        yield return Wait.NextFrame;
    }

    // Round the object's centre, from where it was pressed; pressed at the centre, from straight above it, the way
    // a dial reads a press on its centre.
    private IEnumerator<Wait> Turn(Component target, Vector2 grab, float degrees)
    {
        var feed = Runtime.Input.Feed;
        var centre = target.Owner.Position2D;
        var radius = Vector2.Distance(grab, centre);
        var start = MathF.PI / 2f;
        if (radius < 0.05f)
        {
            var b = target.GetComponent<Collider2D>()?.Bounds;
            radius = b is { } box ? Math.Min(box.Width, box.Height) * 0.35f : 0.5f;
        }
        else start = MathF.Atan2(grab.Y - centre.Y, grab.X - centre.X);
        Vector2 At(float radians) => centre + radius * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        feed.Press(ToScreen(grab));
        yield return Wait.NextFrame;
        feed.MoveTo(ToScreen(At(start)));
        yield return Wait.NextFrame;
        var turn = MathHelper.ToRadians(degrees);
        // Steps short enough that each is the short way round.
        var steps = Math.Max(GestureFrames, (int)MathF.Ceiling(MathF.Abs(degrees) / 8f));
        for (var i = 1; i <= steps; i++)
        {
            feed.MoveTo(ToScreen(At(start + turn * i / steps)));
            yield return Wait.NextFrame;
        }
        feed.Release(ToScreen(At(start + turn)));
        yield return Wait.NextFrame;
    }

    // A held mechanic goes with the arrows like a carried object, without places to snap to.
    private void Hold(ButtonInput buttons)
    {
        var feed = Runtime.Input.Feed;
        if (buttons.WentDown(GameButton.Cancel) || buttons.WentDown(GameButton.Confirm))
        {
            if (buttons.WentDown(GameButton.Cancel)) _pointer = _heldFrom;
            _focused = _held;
            _held = null;
            _gesture = StartRoutine(LetGo(_pointer));
            return;
        }
        var direction = Direction(buttons);
        if (direction == Vector2.Zero) return;
        _pointer += Vector2.Normalize(direction) * carrySpeed * Runtime.Time.DeltaTime;
        feed.MoveTo(ToScreen(_pointer));
    }

    // Moved there first and let go a frame later, so a held thing that follows the pointer gets there.
    private IEnumerator<Wait> LetGo(Vector2 at)
    {
        Runtime.Input.Feed.MoveTo(ToScreen(at));
        yield return Wait.NextFrame;
        Runtime.Input.Feed.Release(ToScreen(at));
        yield return Wait.NextFrame;
    }

    private static Vector2 Direction(ButtonInput buttons)
    {
        var direction = Vector2.Zero;
        if (buttons.IsHeld(GameButton.Left)) direction.X -= 1;
        if (buttons.IsHeld(GameButton.Right)) direction.X += 1;
        if (buttons.IsHeld(GameButton.Up)) direction.Y += 1;
        if (buttons.IsHeld(GameButton.Down)) direction.Y -= 1;
        return direction;
    }
}
