/*
 * A pick-up records which object leads, and each later move event shifts part of the row by the
 * reported delta.
 */
namespace PutAway.Game;

/// <summary>While one object of a row is dragged sideways, the objects after it in the row follow.</summary>
public sealed class StackMoveController : Component
{
    public PickupObject[] pickUpObjects = [];
    public bool canMove;
    public PickupObject? obj;

    protected override void OnFirstEnabled()
    {
        foreach (var o in pickUpObjects)
        {
            if (!o.Exists()) continue;
            o.OnObjectPickedUp.AddListener(OnPickedUp);
            o.OnObjectMove.AddListener(OnMove);
        }
    }

    private void OnPickedUp(PickupObject o)
    {
        obj = o;
        canMove = true;
    }

    private void OnMove(float delta)
    {
        if (!canMove || !obj.Exists()) return;
        // Starts at the lead's own positionInMassive, with negatives raised to 0: in a row of
        // four, 2 shifts entries 2 and 3.
        for (var i = Math.Max(0, obj.positionInMassive); i < pickUpObjects.Length; i++)
        {
            if (!pickUpObjects[i].Exists()) continue;
            var node = pickUpObjects[i].Owner;
            var p = node.Position;
            // The delta is subtracted, so 0.5 takes x from 3 to 2.5.
            node.Position = new Vector3(p.X - delta, p.Y, p.Z);
        }
    }
}
