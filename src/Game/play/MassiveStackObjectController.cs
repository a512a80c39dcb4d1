namespace PutAway.Game;

/// <summary>
/// Layers of objects, bottom first: a layer's places open when the layer below is complete, and a layer is
/// locked while anything lies placed on the layer above it (a touch on a locked object is answered by the hand).
/// </summary>
public sealed class MassiveStackObjectController : Component
{
    public PickupObjectCollection[] pickupObjects = [];

    protected override void OnFirstEnabled()
    {
        for (var c = 0; c < pickupObjects.Length; c++)
        {
            var layer = c;
            pickupObjects[c].OnObjectsPickDownAddListener(_ => OnPutDown(layer));
            pickupObjects[c].OnObjectsPickUpAddListener(_ => OnPickUp(layer));
        }
        if (pickupObjects.Length > 0) pickupObjects[0].SetCorrectPositionsActive(true);
    }

    private bool IsTop(int c) => c == pickupObjects.Length - 1;

    private void OnPickUp(int c)
    {
        if (!IsTop(c)) pickupObjects[c + 1].SetCorrectPositionsActive(false);
        if (c > 0 && !pickupObjects[c].IsAnyPlaced()) pickupObjects[c - 1].SetBlockInteractable(false);
    }

    private void OnPutDown(int c)
    {
        if (c > 0) pickupObjects[c - 1].SetBlockInteractable(pickupObjects[c].IsAnyPlaced());
        if (!IsTop(c) && pickupObjects[c].IsAllPlaced()) Open(c + 1);
    }

    // Objects let go on their place before it opened go in now, rather than lying there unplaced under the rest.
    private void Open(int c)
    {
        var layer = pickupObjects[c];
        layer.SetCorrectPositionsActive(true);
        foreach (var o in layer.pickupObjects)
            if (o.Exists() && !o.IsPickedUp && !o.IsPlacedCorrect && InReach(o)) o.CheckCorrectPosition(true);
    }

    private static bool InReach(PickupObject o)
    {
        var here = o.Owner.Position2D;
        foreach (var p in o.CorrectPositions)
            if (p.Exists() && p.Owner.ActiveInHierarchy && p.Reaches(here)) return true;
        return false;
    }

    /// <summary>One layer of a <see cref="MassiveStackObjectController"/>.</summary>
    public sealed class PickupObjectCollection
    {
        public PickupObject[] pickupObjects = [];

        public bool Contains(PickupObject o) => Array.IndexOf(pickupObjects, o) >= 0;

        /// <summary>Some object lies placed correctly and is not held.</summary>
        public bool IsAnyPlaced() => Array.Exists(pickupObjects, o => o.Exists() && o.IsPlacedCorrect && !o.IsPickedUp);

        public bool IsAllPlaced() => Array.TrueForAll(pickupObjects, o => o.Exists() && o.IsPlacedCorrect);

        public void SetCorrectPositionsActive(bool active)
        {
            foreach (var o in pickupObjects)
                if (o.Exists()) o.SetCorrectPositionsActive(active);
        }

        /// <summary>Runs the callback on every correct placement of a layer object.</summary>
        public void OnObjectsPickDownAddListener(Action<PickupObject> callback)
        {
            foreach (var o in pickupObjects)
                if (o.Exists()) o.OnObjectRealisedInCorrectPlace.AddListener(callback);
        }

        public void OnObjectsPickUpAddListener(Action<PickupObject> callback)
        {
            foreach (var o in pickupObjects)
                if (o.Exists()) o.OnObjectPickedUp.AddListener(callback);
        }

        public void SetBlockInteractable(bool blocked)
        {
            foreach (var o in pickupObjects)
                if (o.Exists()) o.blockInteractable = blocked;
        }
    }
}
