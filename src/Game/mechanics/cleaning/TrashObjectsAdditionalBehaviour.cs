namespace PutAway.Game;

/// <summary>
/// Rubbish that is carried through everything: while held its body ignores physics and it sits on
/// <see cref="pickUpLayer"/>; put down, it falls again on its own layer.
/// </summary>
public sealed class TrashObjectsAdditionalBehaviour : Component, ICheckedConfig
{
    public int pickUpLayer;

    private int _startLayer;
    private PickupObject? _pickup;
    private Body2D? _body;

    public (string Field, string Problem)? CheckConfig() =>
        pickUpLayer is < 0 or > 31 ? (nameof(pickUpLayer), "must be a layer from 0 to 31") : null;

    protected override void OnCreated()
    {
        _startLayer = Owner.Layer;
        _pickup = GetComponent<PickupObject>();
        _body = GetComponent<Body2D>();
    }

    protected override void OnFirstEnabled()
    {
        if (!_pickup.Exists()) return;
        _pickup.OnObjectPickedUp.AddListener(_ => Set(BodyMode.Kinematic, pickUpLayer));
        _pickup.OnObjectPickDown.AddListener(_ => Set(BodyMode.Dynamic, _startLayer));
    }

    private void Set(BodyMode mode, int layer)
    {
        if (_body.Exists()) _body.bodyType = mode;
        Owner.Layer = layer;
    }
}
