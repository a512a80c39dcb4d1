namespace PutAway.Game;

public static class EventEnum
{
    public enum Event
    {
        OnPickDown = 0,
        OnPickUp = 1,
        OnCorrect = 2,
        OnWrong = 3,
    }

    /// <summary>The pickup object's signal for the event; null for a value outside the list.</summary>
    public static Signal<PickupObject>? GetEvent(PickupObject pickupObject, Event e) => e switch
    {
        Event.OnPickDown => pickupObject.OnObjectPickDown,
        Event.OnPickUp => pickupObject.OnObjectPickedUp,
        Event.OnCorrect => pickupObject.OnObjectRealisedInCorrectPlace,
        Event.OnWrong => pickupObject.OnObjectRealisedInWrongPlace,
        _ => null,
    };
}
