namespace PutAway.Game;

/// <summary>What keyboard play does with the pointer for a key (see <see cref="KeyGesture"/>).</summary>
public enum KeyGestureKind
{
    None,
    Tap,
    Swipe,
    Turn,
    Hold,
}
