namespace PutAway.Game;

/// <summary>
/// Won when the row's order matches one of the accepted orders, or, with <see cref="checkPositions"/>, when
/// every object of the row sits on its target.
/// </summary>
public sealed class WinOnCorrectStackOrder : WinCondition
{
    public StackObjects? stackObjects;
    public CorrectStuckOrder[] correctStuckOrders = [];
    public bool customCheck;
    public bool checkPositions;

    private readonly HashSet<PickupObject> _watched = new();
    private Action? _register;

    protected override void OnFirstEnabled()
    {
        Register();
        if (customCheck)
        {
            // Objects that join the row later are covered too.
            _register = Register;
            StackObjects.ObjectPlaced.AddListener(_register);
        }
    }

    protected override void OnDestroyed()
    {
        if (_register != null) StackObjects.ObjectPlaced.RemoveListener(_register);
    }

    private void Register()
    {
        if (!stackObjects.Exists()) return;
        foreach (var o in stackObjects.pickupObjects)
            if (o.Exists() && _watched.Add(o)) o.OnObjectPickDown.AddListener(_ => Check());
    }

    private void Check()
    {
        if (!stackObjects.Exists()) return;
        if (checkPositions)
        {
            foreach (var o in stackObjects.pickupObjects)
            {
                var corrector = o.Exists() ? o.GetComponent<PositionCorrector>() : null;
                if (corrector == null || !corrector.CheckPosition()) return;
            }
            Win();
            return;
        }
        var order = stackObjects.StackOrder;
        foreach (var candidate in correctStuckOrders)
        {
            if (candidate.CheckOrder(order))
            {
                Win();
                return;
            }
        }
        WinConditionPass = false;
    }
}
