/*
 * Passes the value chosen for a pickup event to SetMoveOnGround.
 */
namespace PutAway.Game;

public sealed class ChangePickupObjectMoveOnGroundOnEvents : PickupObjectEventAction<bool>
{
    protected override void Change(bool value) => PickupObject!.SetMoveOnGround(value);
}
