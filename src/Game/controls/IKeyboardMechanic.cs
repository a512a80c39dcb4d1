namespace PutAway.Game;

/// <summary>
/// A mechanic that is not carrying (turning, swiping, wiping, tapping) answering the keys. Register it on
/// <see cref="KeyboardPlay.Mechanics"/>; it is asked before the focused object is taken.
/// </summary>
public interface IKeyboardMechanic
{
    /// <summary>Confirm was pressed with <paramref name="focused"/> under the ring; true when the mechanic acted on it.</summary>
    bool OnConfirm(PickupObject? focused);
}
