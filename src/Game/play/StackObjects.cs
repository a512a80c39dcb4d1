namespace PutAway.Game;

/// <summary>
/// Keeps a horizontal row of objects packed side by side from <see cref="horizontalPositionStart"/>, and
/// re-orders the row by x while one of its objects is dragged.
/// </summary>
public sealed class StackObjects : Component, IUpdatable
{
    private static readonly RuntimeLocal<Signal> _objectPlaced = new(() => new Signal());

    public List<PickupObject> pickupObjects = new();
    public float horizontalPositionStart = -7.95f;
    public bool checkPositions;
    public int[] currentStackOrder = [];
    public PickupObject? holdingObject;

    private readonly Action<PickupObject> _onPicked;
    private readonly Action<PickupObject> _onPutDown;

    public StackObjects()
    {
        _onPicked = o => holdingObject = o;
        _onPutDown = _ => holdingObject = null;
    }

    /// <summary>Raised after every order update of any row. One signal per running game.</summary>
    public static Signal ObjectPlaced => _objectPlaced.Value;

    public PickupObject[] PickupObjects => pickupObjects.ToArray();

    /// <summary>Slot i holds the list index of the i-th object from the left.</summary>
    public int[] StackOrder => currentStackOrder;

    protected override void OnFirstEnabled()
    {
        inStart();
        UpdateCurrentStackOrder();
    }

    /// <summary>Rebuilds the order for the current list and listens to every object once.</summary>
    public void inStart()
    {
        currentStackOrder = new int[pickupObjects.Count];
        foreach (var o in pickupObjects)
        {
            if (!o.Exists()) continue;
            o.OnObjectPickedUp.RemoveListener(_onPicked);
            o.OnObjectRealisedInCorrectPlace.RemoveListener(_onPutDown);
            o.OnObjectRealisedInWrongPlace.RemoveListener(_onPutDown);
            o.OnObjectPickedUp.AddListener(_onPicked);
            o.OnObjectRealisedInCorrectPlace.AddListener(_onPutDown);
            o.OnObjectRealisedInWrongPlace.AddListener(_onPutDown);
        }
    }

    /// <summary>Orders the row by world x (list order on ties), then raises <see cref="ObjectPlaced"/>.</summary>
    public void UpdateCurrentStackOrder()
    {
        var count = pickupObjects.Count;
        currentStackOrder = new int[count];
        var taken = new bool[count];
        for (var slot = 0; slot < count; slot++)
        {
            var best = -1;
            var bestX = float.MaxValue;
            for (var i = 0; i < count; i++)
            {
                if (taken[i]) continue;
                var x = pickupObjects[i].Owner.Position.X;
                if (best < 0 || x < bestX)
                {
                    best = i;
                    bestX = x;
                }
            }
            taken[best] = true;
            currentStackOrder[slot] = best;
        }
        ObjectPlaced.Raise();
    }

    public void Update()
    {
        if (checkPositions) return;
        if (holdingObject.Exists()) UpdateCurrentStackOrder();
        var sum = 0f;
        foreach (var index in currentStackOrder)
        {
            if (index >= pickupObjects.Count) continue;
            var o = pickupObjects[index];
            var p = o.Owner.Position;
            o.SetStayPosition(new Vector3(horizontalPositionStart + sum + o.XSize / 2f - o.SizeOffset, p.Y, p.Z));
            sum += o.XSize;
        }
    }
}
