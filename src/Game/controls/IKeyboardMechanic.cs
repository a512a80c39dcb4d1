namespace PutAway.Game;

/// <summary>
/// A mechanic other than carrying (turning, swiping, wiping, tapping) that the keys can work. Implement it on the
/// component that takes the pointer: <see cref="KeyboardPlay"/> finds it by itself, puts its ring on it with Tab
/// among the objects that can be carried, and asks it what Enter / Space and the arrows mean while the ring is on
/// it. The answer is a <see cref="KeyGesture"/> that keyboard play makes with the pointer on the component's
/// object, so the mechanic hears the same press, moves and release as from a mouse.
/// </summary>
public interface IKeyboardMechanic
{
    /// <summary>True while the player can work it (shown, not locked, not finished for good).</summary>
    bool CanFocus { get; }

    /// <summary>What <paramref name="button"/> (Confirm or a direction) does now; <see cref="KeyGesture.None"/> for nothing.</summary>
    KeyGesture OnKey(GameButton button);
}
