/*
 * Ties operations to the events of the PickupObject beside it. On first enable each entry's event
 * is turned into a signal by EventEnum.GetEvent and gets its own listener, so entries sharing an
 * event each start their operation. Entries without an operation, or with an event that has no
 * signal, are passed over.
 */
namespace PutAway.Game;

/// <summary>Runs operations on events of the pickup object on its own object; several may share an event and start in list order.</summary>
public sealed class ActionOnPickupObjectEvent : Component, ISceneChecked
{
    public Behaviour[] behaviours = [];

    public sealed class Behaviour
    {
        public EventEnum.Event onEvent;
        public Operation? operation;

        public EventEnum.Event OnEvent => onEvent;
        public Operation? Operation => operation;
    }

    protected override void OnFirstEnabled()
    {
        var pickupObject = GetComponent<PickupObject>();
        if (pickupObject == null) return;
        foreach (var b in behaviours)
        {
            // The listener captures this local, so replacing the entry's operation afterwards
            // doesn't change what the event runs.
            var op = b.operation;
            if (op == null) continue;
            EventEnum.GetEvent(pickupObject, b.onEvent)?.AddListener(_ => op.DoOperation());
        }
    }

    public void CheckScene(SceneCheck check)
    {
        if (GetComponent<PickupObject>() == null) throw check.Fail(this, "type", "needs a PickupObject on its object");
        ScriptChecks.Entries(check, this, nameof(behaviours), behaviours);
        for (var i = 0; i < behaviours.Length; i++)
            ScriptChecks.Set(check, this, $"{nameof(behaviours)}[{i}].operation", behaviours[i].operation);
    }
}
