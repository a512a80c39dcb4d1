namespace PutAway.Game;

/// <summary>Opens the places of its objects one after another: the next place appears once the last object is placed.</summary>
public sealed class StackObjectController : Component
{
    public PickupObject[] pickupObjects = [];
    public int index;

    protected override void OnFirstEnabled()
    {
        foreach (var o in pickupObjects)
            if (o.Exists()) o.OnObjectPickDown.AddListener(Check);
        OpenPlaceOf(0);
    }

    private void Check(PickupObject o)
    {
        if (!o.IsPlacedCorrect) return;
        o.blockInteractable = true;
        index++;
        if (index < pickupObjects.Length) OpenPlaceOf(index);
    }

    private void OpenPlaceOf(int i)
    {
        if (i >= pickupObjects.Length || !pickupObjects[i].Exists()) return;
        var positions = pickupObjects[i].CorrectPositions;
        if (positions.Count > 0 && positions[0].Exists()) positions[0].Owner.SetActive(true);
    }
}
