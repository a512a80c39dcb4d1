/*
 * Passes the value chosen for a pickup event to SetInteractable.
 */
namespace PutAway.Game;

public sealed class ChangePickupInteractableOnEvents : PickupObjectEventAction<bool>
{
    protected override void Change(bool value) => PickupObject!.SetInteractable(value);
}
