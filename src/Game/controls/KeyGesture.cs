namespace PutAway.Game;

/// <summary>
/// A pointer gesture keyboard play makes on a mechanic's object for a key: a tap, a swipe by a distance in world
/// units, a turn by degrees around the object's centre (positive anticlockwise), or a hold that the arrows then
/// move until Enter lets go (Esc puts it back first).
/// </summary>
public readonly record struct KeyGesture(KeyGestureKind Kind, Vector2 Distance = default, float Degrees = 0f)
{
    public static KeyGesture None => default;

    public static KeyGesture Tap => new(KeyGestureKind.Tap);

    public static KeyGesture Hold => new(KeyGestureKind.Hold);

    public static KeyGesture Swipe(Vector2 distance) => new(KeyGestureKind.Swipe, distance);

    public static KeyGesture Turn(float degrees) => new(KeyGestureKind.Turn, Degrees: degrees);

    /// <summary>A left or right arrow as a sideways swipe of <paramref name="distance"/> world units; other keys do nothing.</summary>
    public static KeyGesture Sideways(GameButton button, float distance) => button switch
    {
        GameButton.Left => Swipe(new Vector2(-distance, 0f)),
        GameButton.Right => Swipe(new Vector2(distance, 0f)),
        _ => None,
    };

    /// <summary>Left / Up turn anticlockwise by <paramref name="degrees"/>, Right / Down clockwise; Enter does nothing.</summary>
    public static KeyGesture Around(GameButton button, float degrees) => button switch
    {
        GameButton.Left or GameButton.Up => Turn(degrees),
        GameButton.Right or GameButton.Down => Turn(-degrees),
        _ => None,
    };
}
